using System.Numerics;

namespace Skyramp.Game.Camera;

/// <summary>The blends the car and the camera follow their goals with.</summary>
public static class Smooth
{
    /// <summary>From <paramref name="from"/> towards <paramref name="to"/> by <paramref name="t"/>, which is kept to [0, 1].</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>Like <see cref="Lerp(float, float, float)"/> for angles in degrees, the short way round.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return from + (delta * Math.Clamp(t, 0f, 1f));
    }

    /// <summary>Equal up to float rounding.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    /// <summary>
    /// A critically damped spring from <paramref name="current"/> to <paramref name="target"/>: it
    /// settles in about <paramref name="smoothTime"/> seconds, never faster than
    /// <paramref name="maxSpeed"/> per second, and never overshoots. <paramref name="velocity"/> is
    /// the spring's state, kept by the caller between calls.
    /// </summary>
    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;

        // A cheap, accurate stand-in for e^-x over the range one step spans.
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));

        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }

        var limitedTarget = current - change;
        var push = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * push)) * decay;
        var next = limitedTarget + ((change + push) * decay);

        // Landing past the goal: stop on it instead.
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            next = target;
            velocity = Vector3.Zero;
        }

        return next;
    }
}
