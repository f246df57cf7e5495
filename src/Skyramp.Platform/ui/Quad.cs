using System.Numerics;

namespace Skyramp.Platform.Ui;

/// <summary>Four points going round a quad; two may be the same point, making a triangle.</summary>
internal readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    /// <summary>Top-left, top-right, bottom-right, bottom-left of a rectangle whose y grows upwards.</summary>
    public static Quad Of(Rect r) => new(new(r.XMin, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.YMin), new(r.XMin, r.YMin));

    /// <summary>The same points taken from the unit square into <paramref name="r"/>.</summary>
    public Quad Into(Rect r) => new(Map(A, r), Map(B, r), Map(C, r), Map(D, r));

    private static Vector2 Map(Vector2 unit, Rect r) => r.Min + (unit * r.Size);
}
