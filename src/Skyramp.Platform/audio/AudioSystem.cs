using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Audio;

/// <summary>
/// The process-wide sound state: the mixer, the global pause and master volume, the enabled
/// sources and listeners, and the device output if one is open.
/// </summary>
public static class AudioSystem
{
    /// <summary>The mixer's output rate, and the rate of every clip the game makes.</summary>
    public const int SampleRate = 44100;

    private static readonly List<AudioSource> EnabledSources = new();
    private static readonly List<AudioListener> EnabledListeners = new();
    private static readonly AudioPump Pump = new();

    public static Mixer Mixer { get; } = new();

    /// <summary>Pauses all sound output: every source falls silent and holds its place until unpaused.</summary>
    public static bool Paused
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    public static float MasterVolume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    /// <summary>The open sound device; null when sound is mixed headless.</summary>
    public static IAudioOutput? Output { get; private set; }

    public static bool HasOutput => Output != null;

    /// <summary>The engine whose frames drive the mixer.</summary>
    public static Engine? AttachedEngine { get; private set; }

    public static IReadOnlyList<AudioSource> Sources => EnabledSources;

    /// <summary>
    /// Lets <paramref name="engine"/>'s frames drive the sound. A source enabled in another
    /// engine moves the sound to that engine, so tests with a fresh engine need not call this.
    /// </summary>
    public static void Attach(Engine engine)
    {
        if (AttachedEngine == engine)
        {
            return;
        }

        AttachedEngine?.RemoveFrameService(Pump);
        engine.AddFrameService(Pump);
        AttachedEngine = engine;
        Pump.Restart();
    }

    public static void AttachOutput(IAudioOutput output) => Output = output;

    public static void DetachOutput(IAudioOutput output)
    {
        if (Output == output)
        {
            Output = null;
        }
    }

    /// <summary>
    /// Silences everything and forgets sources, listeners, the pause, the master volume and the
    /// engine. The device output stays: it belongs to the process, not to a game session.
    /// </summary>
    public static void Reset()
    {
        Mixer.Clear();
        EnabledSources.Clear();
        EnabledListeners.Clear();
        AttachedEngine?.RemoveFrameService(Pump);
        AttachedEngine = null;
        Pump.Restart();
    }

    internal static void Register(AudioSource source)
    {
        Attach(source.Engine);
        if (!EnabledSources.Contains(source))
        {
            EnabledSources.Add(source);
        }
    }

    internal static void Unregister(AudioSource source) => EnabledSources.Remove(source);

    internal static void AddListener(AudioListener listener)
    {
        EnabledListeners.Remove(listener);
        EnabledListeners.Add(listener);
        Mixer.Listener = listener;
    }

    internal static void RemoveListener(AudioListener listener)
    {
        EnabledListeners.Remove(listener);
        Mixer.Listener = EnabledListeners.Count > 0 ? EnabledListeners[^1] : null;
    }
}
