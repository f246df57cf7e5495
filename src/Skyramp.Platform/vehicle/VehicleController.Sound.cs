using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// The engine-on sound, its start-up sound and the crash sounds. At the governed top speed the
/// engine note holds with a slow wobble (on the settings' sine) instead of following the rpm, so the
/// governor is not heard as the engine bouncing off a wall.
/// </summary>
public sealed partial class VehicleController
{
    /// <summary>The engine-on sound's pitch follows engineRPM / this.</summary>
    public const float PitchRpmScale = 7000f;

    /// <summary>Share of the governed speed from which the engine note holds.</summary>
    public const float PitchHoldShare = 0.97f;

    /// <summary>Half the swing of the held note's wobble.</summary>
    public const float PitchWobble = 0.07f;

    private const float TwoPi = 2f * MathF.PI;
    private const float SoundMinDistanceM = 10f;

    public float minEngineSoundPitch = 0.75f;
    public float maxEngineSoundPitch = 1.9f;
    public float minEngineSoundVolume = 0.3f;
    public float maxEngineSoundVolume = 0.9f;

    /// <summary>The engine note remembered just below the governed top speed.</summary>
    public float lastStablePitch;

    /// <summary>Seconds into the held note's wobble, in [0, 2π).</summary>
    public float lastStablePitchCount;

    private AudioSource? _engineSound;
    private AudioSource? _effects;

    /// <summary>The engine-on sound; its object is the one <see cref="StopAudio"/> switches off.</summary>
    public AudioSource? EngineSound => _engineSound;

    /// <summary>The engine note's pitch, set every frame while the engine runs.</summary>
    public float EngineSoundPitch { get; private set; }

    /// <summary>Silences the engine-on sound by switching its object off.</summary>
    public void StopAudio() => _engineSound?.SceneObject.SetActive(false);

    public void PlayAudio() => _engineSound?.SceneObject.SetActive(true);

    protected internal override void OnFrame()
    {
        UpdateEngineSound(Clock.DeltaTime);
        UpdateWheelEffects();
        UpdateExhaust();
    }

    private void CreateSounds()
    {
        EngineSoundPitch = minEngineSoundPitch;
        var engineObject = new SceneObject("EngineSound", Engine) { Layer = SceneObject.Layer };
        engineObject.Transform.SetParent(Transform, keepWorldPose: false);
        _engineSound = engineObject.AddBehaviour(Spatial(new AudioSource
        {
            Clip = VehicleSounds.EngineLoop, Loop = true, Volume = minEngineSoundVolume, Pitch = EngineSoundPitch,
        }));
        _effects = SceneObject.AddBehaviour(Spatial(new AudioSource { PlayOnCreate = false }));
        CreateSkidSounds();
    }

    private static AudioSource Spatial(AudioSource source)
    {
        source.SpatialBlend = 1f;
        source.MinDistance = SoundMinDistanceM;
        return source;
    }

    private void PlayEngineStartSound() => _effects?.PlayOneShot(VehicleSounds.EngineStart, 0.8f);

    private void UpdateEngineSound(float frameTime)
    {
        var source = _engineSound;
        if (source == null)
        {
            return;
        }

        if (!engineRunning)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }

            return;
        }

        if (!source.IsPlaying)
        {
            source.Play();
        }

        source.Volume = Math.Clamp(gasInputEffective, minEngineSoundVolume, maxEngineSoundVolume);
        if (speed >= PitchHoldShare * maximumBrideSpeedCurrent)
        {
            lastStablePitchCount += frameTime;
            if (lastStablePitchCount >= TwoPi)
            {
                lastStablePitchCount -= TwoPi;
            }

            EngineSoundPitch = lastStablePitch + PitchWobble * Settings.Sine(lastStablePitchCount);
        }
        else
        {
            var target = Lerp(minEngineSoundPitch, maxEngineSoundPitch, engineRPM / PitchRpmScale);
            EngineSoundPitch = Lerp(EngineSoundPitch, target, Clock.PhysicsStep * 50f);
            lastStablePitch = EngineSoundPitch;
            lastStablePitchCount = 0f;
        }

        source.Pitch = EngineSoundPitch;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/>, with t held to 0..1.</summary>
    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
