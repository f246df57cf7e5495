using Raylib_cs;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Desktop.Audio;

/// <summary>
/// Plays the mixer through one raylib audio stream (44.1 kHz, 32-bit float, stereo). Without a
/// sound card it is never made, and the game runs on the headless mix instead.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// Frames per stream buffer: 46 ms, so a frame rate down to about 22 per second refills
    /// the second buffer before the first has run out.
    /// </summary>
    private const int FramesPerBuffer = 2048;

    // The stream has two buffers; more refills than that in one update means it reports oddly.
    private const int MaxRefillsPerUpdate = 2;

    private const string NoDevice = "No audio device: sound is mixed but not played";

    private readonly float[] _block = new float[FramesPerBuffer * 2];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioOutput(AudioStream stream)
    {
        _stream = stream;
        _open = true;
    }

    /// <summary>Opens the sound device and attaches to <see cref="AudioSystem"/>; null when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        // Asked first: the audio library's search for a device that is not there fills the terminal.
        if (!SoundDevices.MayExist())
        {
            Log.Info(NoDevice);
            return null;
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            // A failed start leaves nothing open to close.
            Log.Info(NoDevice);
            return null;
        }

        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            Log.Warning("The audio device would not take a stream: sound is mixed but not played");
            return null;
        }

        var output = new RaylibAudioOutput(stream);
        output.Update();
        Raylib.PlayAudioStream(stream);
        AudioSystem.AttachOutput(output);
        return output;
    }

    /// <summary>Refills every stream buffer the device has finished with; the audio system calls it each frame.</summary>
    public void Update()
    {
        if (!_open || !Raylib.IsAudioDeviceReady())
        {
            return;
        }

        for (var i = 0; i < MaxRefillsPerUpdate && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            AudioSystem.Mixer.Mix(_block);
            fixed (float* data = _block)
            {
                Raylib.UpdateAudioStream(_stream, data, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        AudioSystem.DetachOutput(this);
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.UnloadAudioStream(_stream);
            Raylib.CloseAudioDevice();
        }

        _stream = default;
    }
}
