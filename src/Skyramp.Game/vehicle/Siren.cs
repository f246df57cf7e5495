/*
 * Keeps the object's audio source from the start on, and plays a randomly drawn clip through it on
 * request. Without a source, or before OnStart has run, Play and Stop do nothing.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>A siren on a car: a random clip of <see cref="a"/>, heard the same everywhere.</summary>
public sealed class Siren : Behaviour
{
    public const float SirenVolume = 0.47f;

    public List<AudioClip> a = new();

    private AudioSource? _source;

    protected override void OnStart()
    {
        _source = GetBehaviour<AudioSource>();
        if (_source != null)
        {
            _source.Volume = SirenVolume;
            _source.SpatialBlend = 0f;
        }
    }

    public void Play()
    {
        // An empty list has no valid index to draw.
        if (_source == null || a.Count == 0)
        {
            return;
        }

        _source.Clip = a[GameRandom.Looks.Range(0, a.Count)];
        _source.Play();
    }

    public void Stop() => _source?.Stop();
}
