/*
 * Turns each wheel's slip into sound, marks and smoke, and works out the exhaust flame's state. On
 * creation one skid sound and one skid mark object are made per wheel, in the order of `_wheels`,
 * so the wheels must be collected first. From then on `UpdateWheelEffects` runs every frame and
 * uses one index for all three arrays, then `UpdateExhaust` runs. The wheel's grounding, slip and
 * contact point are only read here; the physics step comes before them.
 */
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Vehicle;

/// <summary>What sliding wheels leave behind: skid sounds, skid marks and smoke; and the exhaust flame.</summary>
public sealed partial class VehicleController
{
    /// <summary>A wheel skids (sound, marks, smoke) above this <see cref="VehicleWheel.skidStrength"/>.</summary>
    public const float SkidThreshold = 0.15f;

    public float maxSkidSoundVolume = 0.8f;

    /// <summary>
    /// Both arrays run parallel to `_wheels`; they stay empty until creation, when the first frame
    /// needs them filled.
    /// </summary>
    private AudioSource[] _skidSounds = Array.Empty<AudioSource>();
    private Skidmarks[] _skidmarks = Array.Empty<Skidmarks>();

    /// <summary>Burning while boosting on the gas (and <see cref="useExhaustFlame"/> is on).</summary>
    public bool exhaustFlameBurning { get; private set; }

    /// <summary>The exhaust flame's light, 0..1: flickers while the flame burns, at quality 0 and up only.</summary>
    public float exhaustLightIntensity { get; private set; }

    /// <summary>The skid marks a wheel leaves.</summary>
    public Skidmarks? SkidmarksOf(VehicleWheel wheel)
    {
        var index = Array.IndexOf(_wheels, wheel);
        // A wheel of another car gives index -1, and before creation the array is empty; both
        // return null.
        return index >= 0 && index < _skidmarks.Length ? _skidmarks[index] : null;
    }

    private void CreateSkidSounds() =>
        _skidSounds = _wheels
            .Select(wheel => wheel.SceneObject.AddBehaviour(Spatial(new AudioSource { Clip = VehicleSounds.SkidLoop, Loop = true, PlayOnCreate = false, Volume = 0f })))
            .ToArray();

    private void CreateSkidmarks()
    {
        var material = new Material { Name = "Skidmarks", Color = new Color(0.05f, 0.05f, 0.05f, 0.7f), Lit = false, Transparent = true };
        _skidmarks = _wheels.Select(wheel =>
        {
            // The holder is not parented to the car, so the marks do not move with it and
            // `DestroySkidmarks` has to remove them.
            var holder = new SceneObject($"{Name} skidmarks {wheel.Name}", Engine);
            var marks = holder.AddBehaviour(new Skidmarks { Width = _tuning.WheelWidthM });
            holder.AddBehaviour(new MeshRenderer { Mesh = marks.Mesh, Material = material });
            return marks;
        }).ToArray();
    }

    private void DestroySkidmarks()
    {
        foreach (var marks in _skidmarks)
        {
            Engine.Destroy(marks.SceneObject);
        }
    }

    private void UpdateWheelEffects()
    {
        for (var i = 0; i < _wheels.Length; i++)
        {
            var wheel = _wheels[i];
            var skidding = wheel.isGrounded && wheel.skidStrength > SkidThreshold;
            UpdateSkidSound(_skidSounds[i], wheel, skidding);
            // The index returned by `Add` is handed back on the next frame to link the marks; -1
            // breaks the chain, so a later skid is not joined to this one.
            wheel.lastSkidmark = skidding
                ? _skidmarks[i].Add(wheel.groundHit.Point, wheel.groundHit.Normal, wheel.Transform.Forward, wheel.skidStrength, wheel.lastSkidmark)
                : -1;
            // Quality is checked only when smoke starts; smoke already on lasts until the skid
            // ends.
            if (skidding && !wheel.smokeEmitting && QualityLevel() >= 0)
            {
                SetSmoke(wheel, true);
            }
            else if (!skidding && wheel.smokeEmitting)
            {
                SetSmoke(wheel, false);
            }
        }
    }

    private void UpdateSkidSound(AudioSource sound, VehicleWheel wheel, bool skidding)
    {
        if (skidding && CanPlaySkidSound())
        {
            // Volume follows the slip on every frame: strength 0.5 with the default maximum of 0.8
            // gives 0.4.
            sound.Volume = wheel.skidStrength * maxSkidSoundVolume;
            if (!sound.IsPlaying)
            {
                sound.Play();
            }
        }
        else if (sound.IsPlaying)
        {
            sound.Stop();
        }
    }

    private void SetSmoke(VehicleWheel wheel, bool on)
    {
        wheel.smokeEmitting = on;
        if (wheel.smoke != null)
        {
            wheel.smoke.Emitting = on;
        }

        SmokeChanged?.Invoke(wheel, on);
    }

    private void UpdateExhaust()
    {
        exhaustFlameBurning = useExhaustFlame && engineRunning && boostInput > 1f && gasInputEffective > 0.5f;
        // Drawn anew each frame, which makes the flicker.
        exhaustLightIntensity = exhaustFlameBurning && QualityLevel() >= 0 ? GameRandom.Looks.Range(0.6f, 1f) : 0f;
    }
}
