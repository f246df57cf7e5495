namespace Skyramp.Platform.Audio;

/// <summary>
/// One clip playing on a source: a source's main clip, or a one-shot layered over it. A source
/// keeps its main voice for life; one-shot voices come from the mixer's pool.
/// </summary>
internal sealed class Voice
{
    public AudioSource? Owner;

    public AudioClip? Clip;

    /// <summary>Read position in clip frames; fractional while the pitch is not 1.</summary>
    public double Position;

    public float VolumeScale = 1f;

    public bool IsOneShot;

    public bool IsPlaying;

    public bool IsPaused;

    /// <summary>In the mixer's list of voices to render.</summary>
    public bool Listed;

    /// <summary>The gains last applied, so a change of volume or pan glides instead of stepping.</summary>
    public float GainLeft;

    public float GainRight;

    public bool HasGains;

    public bool Loops => !IsOneShot && Owner is { Loop: true };

    public bool IsAudible => IsPlaying && !IsPaused && Clip != null;

    public void Begin(AudioClip clip)
    {
        Clip = clip;
        Position = 0;
        IsPlaying = true;
        IsPaused = false;
        HasGains = false;
    }

    public void End()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0;
    }
}
