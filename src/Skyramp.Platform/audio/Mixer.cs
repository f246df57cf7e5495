namespace Skyramp.Platform.Audio;

/// <summary>
/// Sums every playing voice into interleaved stereo at <see cref="AudioSystem.SampleRate"/>.
/// Runs on the game thread: the device backend, or the headless pump, asks for each block.
/// Mixing allocates nothing once the voice pool has grown to the number of sounds in play.
/// </summary>
public sealed class Mixer
{
    private readonly List<Voice> _voices = new(64);
    private readonly Stack<Voice> _spareOneShots = new();
    private float _masterVolume = 1f;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>While true every voice is silent and keeps its place.</summary>
    public bool Paused { get; set; }

    /// <summary>The ear for 3D sources; without one they play as 2D.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>Main clips and one-shots being heard (or held by the global pause) now.</summary>
    public int PlayingVoiceCount
    {
        get
        {
            var count = 0;
            foreach (var voice in _voices)
            {
                count += voice.IsAudible ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Fills <paramref name="stereoOut"/> (left, right, left, ...) and moves every voice on by its length.</summary>
    public void Mix(Span<float> stereoOut)
    {
        stereoOut.Clear();
        var frames = stereoOut.Length / 2;
        if (Paused || frames == 0 || _voices.Count == 0)
        {
            return;
        }

        var ear = ListenerPose.Of(Listener);
        // Backwards, so finished voices can be swapped out of the list on the way.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.IsAudible)
            {
                var (left, right) = VoiceGains.Target(voice, ear, _masterVolume);
                VoiceRenderer.Render(voice, stereoOut[..(frames * 2)], left, right);
            }

            if (!voice.IsAudible)
            {
                Unlist(i);
            }
        }

        SoftClip.Apply(stereoOut);
    }

    internal void Start(Voice voice)
    {
        if (!voice.Listed)
        {
            voice.Listed = true;
            _voices.Add(voice);
        }
    }

    internal void PlayOneShot(AudioSource owner, AudioClip clip, float volumeScale)
    {
        var voice = _spareOneShots.Count > 0 ? _spareOneShots.Pop() : new Voice { IsOneShot = true };
        voice.Owner = owner;
        voice.VolumeScale = volumeScale;
        voice.Begin(clip);
        Start(voice);
    }

    internal void StopOneShotsOf(AudioSource owner)
    {
        foreach (var voice in _voices)
        {
            if (voice.IsOneShot && voice.Owner == owner)
            {
                voice.End();
            }
        }
    }

    /// <summary>Silences everything and forgets the listener; the pool is kept.</summary>
    internal void Clear()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].End();
            Unlist(i);
        }

        Paused = false;
        _masterVolume = 1f;
        Listener = null;
    }

    private void Unlist(int index)
    {
        var voice = _voices[index];
        _voices[index] = _voices[^1];
        _voices.RemoveAt(_voices.Count - 1);
        voice.Listed = false;
        if (voice.IsOneShot)
        {
            voice.Owner = null;
            voice.Clip = null;
            _spareOneShots.Push(voice);
        }
    }
}
