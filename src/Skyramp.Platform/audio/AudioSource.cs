using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Audio;

/// <summary>
/// Plays a clip from a scene object: a main clip (play, pause, stop, loop, seek) and any number
/// of one-shots layered on top, which finish on their own even when the main clip is stopped.
/// A disabled or destroyed source falls silent, one-shots included.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 8f;

    private readonly Voice _main;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    public AudioSource() => _main = new Voice { Owner = this };

    /// <summary>Changing the clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                Stop();
                _clip = value;
            }
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Clamped(value, 0f, 1f, 1f);
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave higher.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Clamped(value, MinPitch, MaxPitch, 1f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 plays the same in both ears; 1 is placed in the world around the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Clamped(value, 0f, 1f, 0f);
    }

    /// <summary>Full volume up to this distance in metres.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Clamped(value, 0.01f, float.MaxValue, 1f);
    }

    /// <summary>Silent from this distance on.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Clamped(value, 0.01f, float.MaxValue, 500f);
    }

    /// <summary>Starts the clip whenever the source comes alive: when created, and when enabled again.</summary>
    public bool PlayOnCreate { get; set; } = true;

    /// <summary>The main clip is playing and not paused; one-shots do not count.</summary>
    public bool IsPlaying => _main.IsPlaying && !_main.IsPaused;

    /// <summary>Seconds into the main clip; setting it seeks.</summary>
    public float Time
    {
        get => _clip == null ? 0f : (float)(_main.Position / _clip.SampleRate);
        set
        {
            if (_clip != null && float.IsFinite(value))
            {
                _main.Position = Math.Clamp(value * (double)_clip.SampleRate, 0, Math.Max(0, _clip.FrameCount - 1));
            }
        }
    }

    /// <summary>Plays the main clip from its start.</summary>
    public void Play()
    {
        if (_clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        _main.Begin(_clip);
        AudioSystem.Mixer.Start(_main);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        AudioSystem.Mixer.PlayOneShot(this, clip, Clamped(volumeScale, 0f, 1f, 1f));
    }

    /// <summary>Stops the main clip and rewinds it; one-shots play out.</summary>
    public void Stop() => _main.End();

    public void Pause()
    {
        if (_main.IsPlaying)
        {
            _main.IsPaused = true;
        }
    }

    public void UnPause()
    {
        if (_main.IsPaused)
        {
            _main.IsPaused = false;
            AudioSystem.Mixer.Start(_main);
        }
    }

    protected internal override void OnEnable()
    {
        AudioSystem.Register(this);
        if (PlayOnCreate)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Mixer.StopOneShotsOf(this);
        AudioSystem.Unregister(this);
    }

    private static float Clamped(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
