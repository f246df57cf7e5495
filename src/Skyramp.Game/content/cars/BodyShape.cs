using System.Numerics;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// A car body as a side profile extruded across its width: sections from the nose back, edges cut
/// by <see cref="Chamfer"/>, the greenhouse leaning in by <see cref="Tumblehome"/> at the roof.
/// </summary>
internal sealed record BodyShape(IReadOnlyList<BodySection> Sections, float HalfWidth, float Chamfer, float Tumblehome)
{
    /// <summary>Corners of a section: up the −X side, over the roof, down the +X side.</summary>
    public const int Corners = 10;

    /// <summary>Ring segments (from corner k to k + 1) up to this one are on the −X side: lower chamfer, side, shoulder, side glass.</summary>
    public const int LeftLastSegment = 3;

    /// <summary>The roof strip; the segments after it down to <see cref="RightLastSegment"/> are the +X side, the last one the floor.</summary>
    public const int TopSegment = 4;

    public const int RightLastSegment = 8;

    public float FrontZ => Sections[0].Z;

    public float BackZ => Sections[^1].Z;

    public float Length => FrontZ - BackZ;

    public float LowestY => Sections.Min(s => s.Bottom);

    public float HighestY => Sections.Max(s => s.Roof);

    public float HalfWidthAt(int section) => HalfWidth * Sections[section].Width;

    /// <summary>Half width of the roof strip at a section.</summary>
    public float RoofHalfWidthAt(int section) => HalfWidthAt(section) - Tumblehome;

    /// <summary>Distance along the roof line from the nose to each section, for unrolling the top.</summary>
    public float[] TopArcLengths()
    {
        var arcs = new float[Sections.Count];
        for (var i = 1; i < arcs.Length; i++)
        {
            var step = new Vector2(Sections[i].Z - Sections[i - 1].Z, Sections[i].Roof - Sections[i - 1].Roof);
            arcs[i] = arcs[i - 1] + step.Length();
        }

        return arcs;
    }

    /// <summary>The section between two defined ones, by straight lines; clamped to the ends.</summary>
    public BodySection At(float z)
    {
        if (z >= FrontZ)
        {
            return Sections[0] with { Z = z };
        }

        for (var i = 1; i < Sections.Count; i++)
        {
            var back = Sections[i];
            if (z >= back.Z)
            {
                var front = Sections[i - 1];
                var t = (front.Z - z) / MathF.Max(front.Z - back.Z, 1e-4f);
                return new BodySection(
                    z,
                    Lerp(front.Bottom, back.Bottom, t),
                    Lerp(front.Belt, back.Belt, t),
                    Lerp(front.Roof, back.Roof, t),
                    Lerp(front.Width, back.Width, t));
            }
        }

        return Sections[^1] with { Z = z };
    }

    public IReadOnlyList<LoftRing> Rings() => Sections.Select((s, i) => new LoftRing(s.Z, RingAt(i))).ToArray();

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private Vector2[] RingAt(int section)
    {
        var s = Sections[section];
        var w = HalfWidthAt(section);
        var c = Chamfer;
        var t = Tumblehome;
        return new Vector2[]
        {
            new(-w + c, s.Bottom), new(-w, s.Bottom + c), new(-w, s.Belt - c), new(-w + c, s.Belt), new(-w + t, s.Roof),
            new(w - t, s.Roof), new(w - c, s.Belt), new(w, s.Belt - c), new(w, s.Bottom + c), new(w - c, s.Bottom),
        };
    }
}
