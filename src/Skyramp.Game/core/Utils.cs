using System.Globalization;
using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;
using PlatformLog = Skyramp.Platform.Diagnostics.Log;

namespace Skyramp.Game.Core;

/// <summary>Formatting, randomness and smoothing shared by the game's behaviours.</summary>
public static class Utils
{
    /// <summary>Below this distance a follow step is zero, so the follower settles.</summary>
    private const float FollowDeadZone = 0.001f;

    /// <summary>Where a value lands when it crosses zero from the positive side.</summary>
    private const float JustBelowZero = -0.0001f;

    /// <summary>A uniform integer in [0, <paramref name="max"/>).</summary>
    public static int nbRandom(int max) => GameRandom.Range(0, max);

    /// <summary>-1 or +1, each half the time.</summary>
    public static int nbRandomSens() => nbRandom(2) == 0 ? -1 : 1;

    /// <summary>One value per quality level: X for the lowest, Y for normal, Z for high.</summary>
    public static float QualityToV3(Vector3 perQuality) => Config.Quality switch
    {
        -1 => perQuality.X,
        0 => perQuality.Y,
        _ => perQuality.Z,
    };

    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/> by at most
    /// <paramref name="smoothIncrease"/>. A value on the other side of zero first snaps to just
    /// past zero, so a stick reversed hard does not keep its old direction.
    /// </summary>
    public static float SmoothFollow(float current, float target, float smoothIncrease)
    {
        if ((current >= 0f) != (target >= 0f))
        {
            return current >= 0f ? JustBelowZero : 0f;
        }

        return current < target
            ? MathF.Min(current + smoothIncrease, target)
            : MathF.Max(current - smoothIncrease, target);
    }

    /// <summary>The step (target - current) / inverseSpeed, or 0 once the two are within 0.001.</summary>
    public static float DividedFollowStep(float current, float target, float InverseSpeed)
    {
        var gap = target - current;
        return MathF.Abs(gap) < FollowDeadZone ? 0f : gap / InverseSpeed;
    }

    public static Vector3 SmoothVector(Vector3 current, Vector3 target, float InverseSpeed) => new(
        current.X + DividedFollowStep(current.X, target.X, InverseSpeed),
        current.Y + DividedFollowStep(current.Y, target.Y, InverseSpeed),
        current.Z + DividedFollowStep(current.Z, target.Z, InverseSpeed));

    /// <summary>An angle in degrees brought into [-180, 180] by one turn at most.</summary>
    public static float Angle180(float angle) => angle switch
    {
        > 180f => angle - 360f,
        < -180f => angle + 360f,
        _ => angle,
    };

    /// <summary>Room enough for any <see cref="FormatSeconds(float, int, Span{char})"/> text.</summary>
    public const int FormatSecondsCapacity = 64;

    /// <summary>"mm:ss." and the hundredths inside a rich-text size tag of <paramref name="sizeMs"/>.</summary>
    public static string FormatSeconds(float elapsed, int sizeMs)
    {
        Span<char> text = stackalloc char[FormatSecondsCapacity];
        return new string(FormatSeconds(elapsed, sizeMs, text));
    }

    /// <summary>The same text written into <paramref name="destination"/>, for a clock that changes every frame without making garbage.</summary>
    public static ReadOnlySpan<char> FormatSeconds(float elapsed, int sizeMs, Span<char> destination)
    {
        var hundredths = (int)(elapsed * 100f);
        var rest = destination;
        // Each part formatted on its own: an interpolated write boxes the values until the JIT has optimised it.
        var fits = SpanText.Append(ref rest, hundredths / 6000, "00")
            && SpanText.Append(ref rest, ":")
            && SpanText.Append(ref rest, hundredths % 6000 / 100, "00")
            && SpanText.Append(ref rest, ".<size=")
            && SpanText.Append(ref rest, sizeMs, null)
            && SpanText.Append(ref rest, ">")
            && SpanText.Append(ref rest, hundredths % 100, "00")
            && SpanText.Append(ref rest, "</size>");
        if (!fits)
        {
            throw new ArgumentException($"The time needs up to {FormatSecondsCapacity} characters of room.", nameof(destination));
        }

        return destination[..(destination.Length - rest.Length)];
    }

    /// <summary>A debug line: seconds since start, " : ", the message. Callers check Config.DEBUG.</summary>
    public static void Log(string message)
    {
        var sinceStart = Engine.HasCurrent ? (float)Engine.Current.Clock.RealTime : 0f;
        PlatformLog.Info(sinceStart.ToString(CultureInfo.InvariantCulture) + " : " + message);
    }
}
