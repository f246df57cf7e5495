using System.Numerics;

namespace Skyramp.Platform.Audio;

/// <summary>The left and right gain of a voice: volume, mute, master, and the 2D/3D blend.</summary>
internal static class VoiceGains
{
    private const float CentreBoost = 1.41421356f;

    public static (float Left, float Right) Target(Voice voice, in ListenerPose ear, float master)
    {
        var source = voice.Owner!;
        if (source.Mute)
        {
            return (0f, 0f);
        }

        var gain = source.Volume * voice.VolumeScale * master;
        var blend = ear.Present ? source.SpatialBlend : 0f;
        if (blend <= 0f)
        {
            return (gain, gain);
        }

        var offset = source.Transform.Position - ear.Position;
        var distance = offset.Length();
        var attenuation = Rolloff(distance, source.MinDistance, source.MaxDistance);
        var pan = distance > 1e-5f ? Math.Clamp(Vector3.Dot(offset, ear.Right) / distance, -1f, 1f) : 0f;
        // Equal-power pan, scaled so a source straight ahead is as loud in each ear as a 2D one.
        var angle = (pan + 1f) * MathF.PI / 4f;
        var left = attenuation * CentreBoost * MathF.Cos(angle);
        var right = attenuation * CentreBoost * MathF.Sin(angle);
        return (gain * (1f - blend + (blend * left)), gain * (1f - blend + (blend * right)));
    }

    /// <summary>
    /// Full volume up to the minimum distance, then inverse-distance falloff tapered so it
    /// reaches silence exactly at the maximum distance instead of cutting off there.
    /// </summary>
    public static float Rolloff(float distance, float minDistance, float maxDistance)
    {
        var max = Math.Max(maxDistance, minDistance + 0.01f);
        if (distance <= minDistance)
        {
            return 1f;
        }

        if (distance >= max)
        {
            return 0f;
        }

        return minDistance / distance * (max - distance) / (max - minDistance);
    }
}
