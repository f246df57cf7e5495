/*
 * Checks how audio clips are made from raw samples and from WAV bytes. Wav and Chunk build the
 * files in memory, so a test can vary one property of the header, reorder the chunks or cut the
 * bytes short. Readable files must give back their samples; unreadable ones must give null and a
 * single warning that names the clip.
 */
using System.Buffers.Binary;
using System.Text;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Tests.Audio;

public class AudioClipTests
{
    public enum Damage
    {
        Empty,
        NotRiff,
        EightBit,
        ThreeChannels,
        Compressed,
        ChunkPastTheEnd,
        NoData,
        DataBeforeFormat,
    }

    [Fact]
    public void AClipFromSamplesCountsFramesPerChannelAndKeepsSamplesInRange()
    {
        var clip = AudioClip.FromSamples("pair", new[] { 0.5f, -0.5f, 2f, float.NaN, -3f, 0.25f }, channels: 2);

        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(3f / AudioSystem.SampleRate, clip.Length, 1e-9f);
        // Samples beyond full scale are clamped, 2 to 1 and -3 to -1, and NaN becomes 0.
        Assert.Equal(new[] { 0.5f, -0.5f, 1f, 0f, -1f, 0.25f }, clip.Samples.ToArray());
        // Six samples would fill three channels evenly, so only the channel count can cause this
        // exception; in the next check only the leftover half frame can.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", new float[6], channels: 3));
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("x", new float[3], channels: 2));
    }

    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void A16BitWavReadsBackItsSamplesPastOtherChunks(int channels, int rate)
    {
        short[] pcm = { 0, 16384, -16384, 32767, -32768, 8192 };
        var wav = Wav(channels, rate, 16, pcm, extraChunkFirst: true);

        var clip = AudioClip.FromWav("beep", wav);

        Assert.NotNull(clip);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(pcm.Length / channels, clip.FrameCount);
        // Dividing by 32768, a power of two, is exact in a float, so no tolerance is needed: 16384
        // gives 0.5 and -32768 gives -1.
        Assert.Equal(pcm.Select(s => s / 32768f), clip.Samples.ToArray());
    }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.NotRiff)]
    [InlineData(Damage.EightBit)]
    [InlineData(Damage.ThreeChannels)]
    [InlineData(Damage.Compressed)]
    [InlineData(Damage.ChunkPastTheEnd)]
    [InlineData(Damage.NoData)]
    [InlineData(Damage.DataBeforeFormat)]
    public void AnUnreadableWavLogsOneLineAndGivesNoClip(Damage damage)
    {
        short[] pcm = { 1, 2, 3, 4 };
        // Cutting two bytes leaves a data chunk that claims 8 bytes but holds 6. Keeping 36 bytes
        // stops right after the format chunk: 12 of file header, 8 of chunk header and 16 of
        // content. The three-channel case passes three samples, one whole frame, so that only the
        // channel count is at odds.
        var wav = damage switch
        {
            Damage.Empty => Array.Empty<byte>(),
            Damage.NotRiff => Encoding.ASCII.GetBytes("RIFX....WAVEfmt "),
            Damage.EightBit => Wav(1, 44100, 8, pcm),
            Damage.ThreeChannels => Wav(3, 44100, 16, pcm[..3]),
            Damage.Compressed => Wav(1, 44100, 16, pcm, format: 3),
            Damage.ChunkPastTheEnd => Wav(1, 44100, 16, pcm)[..^2],
            Damage.NoData => Wav(1, 44100, 16, pcm)[..36],
            _ => Wav(1, 44100, 16, pcm, dataFirst: true),
        };
        using var log = Log.Capture();

        Assert.Null(AudioClip.FromWav("horn", wav));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("horn", line.Message);
    }

    private static byte[] Wav(int channels, int rate, int bits, short[] pcm, ushort format = 1, bool extraChunkFirst = false, bool dataFirst = false)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        // Bytes per second, then bytes per frame: 22050 Hz stereo at 16 bits gives 88200 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        // The data is written as 16-bit values whatever bits says; that argument only alters the
        // header.
        var data = new byte[pcm.Length * 2];
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), pcm[i]);
        }

        var chunks = new List<byte[]>();
        if (extraChunkFirst)
        {
            // An odd-sized chunk, padded to even as the format requires.
            chunks.Add(Chunk("LIST", Encoding.ASCII.GetBytes("INFOabc")));
        }

        chunks.AddRange(dataFirst ? new[] { Chunk("data", data), Chunk("fmt ", fmt) } : new[] { Chunk("fmt ", fmt), Chunk("data", data) });
        var body = chunks.SelectMany(c => c).ToArray();
        var header = new byte[12];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(header, 0);
        // The RIFF size leaves out its own 8-byte header but counts the four bytes of WAVE, hence
        // the 4.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), body.Length + 4);
        Encoding.ASCII.GetBytes("WAVE").CopyTo(header, 8);
        return header.Concat(body).ToArray();
    }

    private static byte[] Chunk(string id, byte[] content)
    {
        // An odd length gets one zero byte of padding, which the size field does not count: 7
        // bytes of content make a 16-byte chunk with size 7. A reader must skip the padding to
        // find the next chunk.
        var chunk = new byte[8 + content.Length + (content.Length & 1)];
        Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), content.Length);
        content.CopyTo(chunk, 8);
        return chunk;
    }
}
