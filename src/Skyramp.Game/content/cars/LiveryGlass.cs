using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>The windows: side glass between the belt line and the roof, windscreen and rear window on the top, glass in a tall tail.</summary>
internal static class LiveryGlass
{
    private const float BeltMargin = 0.03f;
    private const float RoofMargin = 0.045f;

    /// <summary>A roofed stretch steep enough to be a hatch or rear window rather than roof.</summary>
    public static bool IsSlopedGlass(BodySection front, BodySection back) =>
        MathF.Abs(front.Roof - back.Roof) > 0.3f * MathF.Abs(front.Z - back.Z);

    public static void Paint(LiveryPen pen, CarModel model)
    {
        var glass = model.Livery.Glass;
        var sections = pen.Shape.Sections;
        for (var i = 0; i + 1 < sections.Count; i++)
        {
            BodySection a = sections[i], b = sections[i + 1];
            if (!a.HasGreenhouse && !b.HasGreenhouse)
            {
                continue;
            }

            var pane = ClipBehind(SidePane(a, b), model.SideGlassBackZ);
            if (pane.Count >= 3)
            {
                foreach (var side in LiveryPen.Sides)
                {
                    pen.SidePolygon(side, pane, glass);
                }
            }

            if (a.HasGreenhouse != b.HasGreenhouse || IsSlopedGlass(a, b))
            {
                PaintTopPane(pen, i, glass);
            }
        }

        if (sections[^1].HasGreenhouse)
        {
            PaintTailGlass(pen, sections[^1], glass);
        }
    }

    private static List<Vector2> SidePane(BodySection a, BodySection b)
    {
        var pane = new List<Vector2> { new(a.Z, a.Belt + BeltMargin) };
        if (a.HasGreenhouse)
        {
            pane.Add(new Vector2(a.Z, a.Roof - RoofMargin));
        }

        if (b.HasGreenhouse)
        {
            pane.Add(new Vector2(b.Z, b.Roof - RoofMargin));
        }

        pane.Add(new Vector2(b.Z, b.Belt + BeltMargin));
        return pane;
    }

    /// <summary>Keeps the part of a pane in front of <paramref name="backZ"/> (a van's glass ends at its cab).</summary>
    private static List<Vector2> ClipBehind(List<Vector2> pane, float? backZ)
    {
        if (backZ is not { } limit)
        {
            return pane;
        }

        var kept = new List<Vector2>();
        for (var i = 0; i < pane.Count; i++)
        {
            var p = pane[i];
            var q = pane[(i + 1) % pane.Count];
            if (p.X >= limit)
            {
                kept.Add(p);
            }

            if ((p.X >= limit) != (q.X >= limit))
            {
                kept.Add(Vector2.Lerp(p, q, (limit - p.X) / (q.X - p.X)));
            }
        }

        return kept;
    }

    private static void PaintTopPane(LiveryPen pen, int section, Color glass)
    {
        float a = pen.Map.ArcAt(section) + 0.03f, b = pen.Map.ArcAt(section + 1) - 0.03f;
        if (b <= a)
        {
            return;
        }

        float wa = pen.RoofHalfWidthAtArc(a) - 0.05f, wb = pen.RoofHalfWidthAtArc(b) - 0.05f;
        pen.TopPolygon(new Vector2[] { new(-wa, a), new(wa, a), new(wb, b), new(-wb, b) }, glass);
    }

    /// <summary>Glass in the greenhouse part of an end that has one (a van's or an estate's tail).</summary>
    private static void PaintTailGlass(LiveryPen pen, BodySection end, Color glass)
    {
        var w = pen.Shape.HalfWidth * end.Width;
        var roofEdge = w - pen.Shape.Tumblehome - 0.06f;
        var beltEdge = w - pen.Shape.Chamfer - 0.1f;
        pen.EndPolygon(
            BodyPanel.Back,
            new Vector2[]
            {
                new(-beltEdge, end.Belt + BeltMargin), new(-roofEdge, end.Roof - RoofMargin),
                new(roofEdge, end.Roof - RoofMargin), new(beltEdge, end.Belt + BeltMargin),
            },
            glass);
    }
}
