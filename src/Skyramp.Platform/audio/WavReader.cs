/*
 * Turns the bytes of a WAV file into a clip of float samples, or logs a warning and gives null.
 * Read wraps TryRead, which walks the chunks in file order and returns null on success or the
 * reason for failure as text. The format chunk has to come before the data chunk, because Decode
 * needs its channel count, and the walk ends at the first data chunk.
 */
using System.Buffers.Binary;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Audio;

/// <summary>Reads RIFF/WAVE files holding 16-bit PCM, mono or stereo.</summary>
internal static class WavReader
{
    private const int PcmFormat = 1;

    public static AudioClip? Read(string name, ReadOnlySpan<byte> wav)
    {
        var problem = TryRead(name, wav, out var clip);
        if (problem != null)
        {
            Log.Warning($"Sound '{name}' is not a readable WAV file ({problem}); it stays silent.");
        }

        return clip;
    }

    private static string? TryRead(string name, ReadOnlySpan<byte> wav, out AudioClip? clip)
    {
        clip = null;
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
        {
            return "no RIFF/WAVE header";
        }

        int channels = 0, sampleRate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= wav.Length)
        {
            var id = wav.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(offset + 4, 4));
            var body = offset + 8;
            // The loop condition keeps body within the file, so the subtraction can't go negative.
            // Comparing as unsigned before the casts to int rejects a size above int.MaxValue
            // here, where a cast would turn it negative.
            if (size > (uint)(wav.Length - body))
            {
                return "a chunk runs past the end of the file";
            }

            var chunk = wav.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                {
                    return "format chunk too short";
                }

                var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format != PcmFormat || bits != 16 || channels is not (1 or 2) || sampleRate <= 0)
                {
                    return $"format {format}, {bits} bits, {channels} channels, {sampleRate} Hz; only 16-bit PCM mono or stereo is read";
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Zero means no format chunk came first, as an accepted one sets 1 or 2.
                if (channels == 0)
                {
                    return "data before the format chunk";
                }

                clip = AudioClip.FromSamples(name, Decode(chunk, channels), channels, sampleRate);
                return null;
            }

            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }

        return "no data chunk";
    }

    private static float[] Decode(ReadOnlySpan<byte> pcm, int channels)
    {
        // Integer division drops a trailing partial frame: 10 bytes of stereo give 2 frames, so 4
        // samples, and the last 2 bytes are ignored.
        var frames = pcm.Length / (2 * channels);
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // Maps -32768 to -1 and 32767 to just under 1.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm.Slice(i * 2, 2)) / 32768f;
        }

        return samples;
    }
}
