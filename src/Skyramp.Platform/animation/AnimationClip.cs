namespace Skyramp.Platform.Animation;

/// <summary>
/// Bone keyframes with the events and named curves that go with them. Made once in code and
/// shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();
    private readonly List<(string Name, FloatCurve Curve)> _curves = new();

    public AnimationClip(string name, float length, bool loop)
    {
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length above zero.");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    public IReadOnlyList<ClipEvent> Events => _events;

    public IReadOnlyList<(string Name, FloatCurve Curve)> Curves => _curves;

    public AnimationClip Track(BoneTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>An event at <paramref name="time"/> seconds, clamped into the clip.</summary>
    public AnimationClip Event(float time, string name)
    {
        _events.Add(new ClipEvent(Math.Clamp(time, 0f, Length), name));
        return this;
    }

    /// <summary>A curve the animator writes into the float parameter of the same name while the clip plays.</summary>
    public AnimationClip Curve(string name, FloatCurve curve)
    {
        _curves.Add((name, curve));
        return this;
    }
}
