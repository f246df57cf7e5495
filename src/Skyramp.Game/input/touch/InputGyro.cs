using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// Steering by tilting the device, for the tilt mode of the touch controls. The sideways
/// acceleration (in g, times 90 for degrees) over <see cref="maxPitch"/> is the steering; the roll is
/// measured from the roll the device had while the level waited for the first input.
/// A desktop has no accelerometer: there the "Horizontal" axis (the gamepad's left stick x, or the
/// arrow keys when no gamepad is connected) stands in as a sideways acceleration, full deflection
/// giving exactly full steering, with the device held flat.
/// </summary>
public sealed class InputGyro
{
    private const float DegreesPerG = 90f;

    /// <summary>Raw steering angle, degrees.</summary>
    public float pitchReal;

    /// <summary>Raw roll angle, degrees.</summary>
    public float rollReal;

    /// <summary>The roll reference, taken while the level waits for the first input.</summary>
    public float defaultRoll;

    /// <summary>−1 .. 1: the steering.</summary>
    public float pitch;

    /// <summary>−1 .. 1: the roll from the reference.</summary>
    public float roll;

    /// <summary>Degrees of tilt that give full steering.</summary>
    public float maxPitch = 35f;

    public float maxRoll = 20f;

    /// <summary>Once per frame in car control in tilt mode.</summary>
    public void UpdateMe()
    {
        var a = Acceleration() * DegreesPerG;
        pitchReal = a.X;
        rollReal = a.Z > 0f && a.Y != 0f ? (a.Y < 0f ? a.Y + 180f : a.Y - 180f) : -a.Y;
        if (Config.Step == Config.stepInGameButNotReady)
        {
            defaultRoll = rollReal;
        }

        roll = Math.Clamp(Wrap180(rollReal - defaultRoll), -maxRoll, maxRoll) / maxRoll;
        pitch = Math.Clamp(pitchReal, -maxPitch, maxPitch) / maxPitch;
    }

    private static float Wrap180(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;

    /// <summary>The device's acceleration in g (a screen facing up reads z = −1), or the desktop stand-in.</summary>
    private Vector3 Acceleration()
    {
        if (PlatformInput.HasAccelerometer)
        {
            return PlatformInput.Acceleration;
        }

        var sideways = PlatformInput.GetAxis(GameBindings.Horizontal) * maxPitch / DegreesPerG;
        return new Vector3(sideways, 0f, -1f);
    }
}
