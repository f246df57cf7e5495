using System.Numerics;

namespace Skyramp.Platform.Animation;

/// <summary>A clip tied to one animator's skeleton and parameters: each track's bone, each curve's parameter.</summary>
internal sealed class BoundClip
{
    public BoundClip(AnimationClip clip, int[] trackBones, int rootTrack, int[] curveParameters)
    {
        Clip = clip;
        TrackBones = trackBones;
        RootTrack = rootTrack;
        CurveParameters = curveParameters;
    }

    public AnimationClip Clip { get; }

    /// <summary>Skeleton index per track, -1 for a bone nobody has.</summary>
    public int[] TrackBones { get; }

    /// <summary>The track of the root-motion bone, or -1.</summary>
    public int RootTrack { get; }

    public int[] CurveParameters { get; }

    /// <summary>Seconds into the clip at a normalised state time: wrapped when looping, held at the end when not.</summary>
    public float LocalTime(double normalized)
    {
        var passes = Clip.Loop ? normalized - Math.Floor(normalized) : Math.Clamp(normalized, 0d, 1d);
        return (float)(passes * Clip.Length);
    }

    /// <summary>The root bone's motion between two normalised times, counting every loop passed in between.</summary>
    public (Vector3 Position, Quaternion Rotation) RootDelta(double from, double to)
    {
        var track = Clip.Tracks[RootTrack];
        var start = track.Sample(LocalTime(from));
        var end = track.Sample(LocalTime(to));
        var loops = Clip.Loop ? (int)(Math.Floor(to) - Math.Floor(from)) : 0;
        if (loops <= 0)
        {
            return (end.Position - start.Position, Quaternion.Inverse(start.Rotation) * end.Rotation);
        }

        var first = track.Sample(0f);
        var last = track.Sample(Clip.Length);
        var wholePosition = last.Position - first.Position;
        var wholeRotation = Quaternion.Inverse(first.Rotation) * last.Rotation;
        var position = (last.Position - start.Position) + (end.Position - first.Position);
        var rotation = Quaternion.Inverse(start.Rotation) * last.Rotation;
        for (var i = 1; i < loops; i++)
        {
            position += wholePosition;
            rotation *= wholeRotation;
        }

        return (position, rotation * Quaternion.Inverse(first.Rotation) * end.Rotation);
    }
}
