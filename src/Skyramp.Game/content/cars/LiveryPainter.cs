/*
 * Builds a car's texture in layers: Paint floods it with the base colour, then each step paints
 * over the ones before, so the order of calls decides what stays visible. The steps share one
 * LiveryPen, which takes shapes in metres, turns them into pixels and clips them to a single body
 * panel. Apply comes once, after the last pixel is written.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Paints a model's 1024 × 1024 texture: base colour, pattern, roof, glass, wheel arches, door
/// lines, race number and lettering, grille and plates, each on its own panel.
/// </summary>
internal static class LiveryPainter
{
    private static readonly Color ArchShadow = Color.FromHex(0x121314);
    private static readonly Color Seam = Color.FromHex(0x0E0F10);
    private static readonly Color Underside = Color.FromHex(0x2A2B2D);
    private static readonly Color Grille = Color.FromHex(0x1A1B1D);
    private static readonly Color Plate = Color.FromHex(0xF1F1EA);

    /// <summary>The corners of an axis-aligned box between two opposite corners, for the polygon fills.</summary>
    public static Vector2[] Box(Vector2 from, Vector2 to) =>
        new[] { from, new Vector2(from.X, to.Y), to, new Vector2(to.X, from.Y) };

    public static Texture2D Paint(CarModel model)
    {
        var texture = new Texture2D(LiveryLayout.Size, LiveryLayout.Size) { Name = model.Name + " livery", Wrap = TextureWrap.Clamp };
        var pen = new LiveryPen(texture, model.Body);
        var livery = model.Livery;
        // A new canvas has the whole texture as its clip, so this fill also reaches pixels outside
        // the panels, which the pen's clipped calls would miss.
        new PixelCanvas(texture).Fill(livery.Base);
        // The pattern must come before the roof, seams, arches and glass, since pixels are
        // overwritten and not blended.
        LiveryPatterns.Paint(pen, model);
        if (livery.Roof is { } roof)
        {
            PaintRoof(pen, roof);
        }

        var layout = new CarLayout(model);
        foreach (var side in LiveryPen.Sides)
        {
            PaintDoorLines(pen, side, layout);
            PaintArches(pen, side, model.Wheels);
        }

        LiveryGlass.Paint(pen, model);
        LiveryMarks.Paint(pen, model, layout);
        PaintEnds(pen, model);
        pen.FillPanel(BodyPanel.Bottom, Underside);
        texture.Apply();
        return texture;
    }

    /// <summary>The flat part of the roof, between the windscreen and the rear window.</summary>
    private static void PaintRoof(LiveryPen pen, Color color)
    {
        var sections = pen.Shape.Sections;
        for (var i = 0; i + 1 < sections.Count; i++)
        {
            // Both ends of the stretch must carry a greenhouse; without such a pair the roof
            // colour appears nowhere.
            if (sections[i].HasGreenhouse && sections[i + 1].HasGreenhouse && !LiveryGlass.IsSlopedGlass(sections[i], sections[i + 1]))
            {
                float a = pen.Map.ArcAt(i), b = pen.Map.ArcAt(i + 1);
                float wa = pen.RoofHalfWidthAtArc(a), wb = pen.RoofHalfWidthAtArc(b);
                // The pen divides x by the roof's half width at the same arc, so these corners
                // land at -1 and 1 across and the colour fills the full width even where the roof
                // tapers.
                pen.TopPolygon(new Vector2[] { new(-wa, a), new(wa, a), new(wb, b), new(-wb, b) }, color);
            }
        }
    }

    private static void PaintDoorLines(LiveryPen pen, BodyPanel side, CarLayout layout)
    {
        const float line = 0.012f;
        foreach (var z in new[] { layout.DoorFrontZ, layout.DoorBackZ })
        {
            pen.SidePolygon(side, Box(new Vector2(z - line, layout.DoorBottom), new Vector2(z + line, layout.DoorTop)), Seam);
        }

        // The sill seam is 2 × 0.012 = 0.024 m high, as thick as the upright seams, which extend
        // 0.012 m to either side of their z.
        pen.SidePolygon(side, Box(new Vector2(layout.DoorBackZ, layout.DoorBottom), new Vector2(layout.DoorFrontZ, layout.DoorBottom + (2f * line))), Seam);
    }

    private static void PaintArches(LiveryPen pen, BodyPanel side, WheelLayout wheels)
    {
        var radius = wheels.Radius + 0.07f;
        foreach (var z in new[] { wheels.FrontZ, wheels.RearZ })
        {
            // The circle is centred one wheel radius above y = 0. A 0.33 m wheel gets a 0.40 m
            // circle from y = -0.07 to 0.73, and the panel clip cuts off what falls outside.
            pen.SideEllipse(side, new Vector2(z, wheels.Radius), new Vector2(radius, radius), ArchShadow);
        }
    }

    private static void PaintEnds(LiveryPen pen, CarModel model)
    {
        var front = model.Body.Sections[0];
        var w = model.Body.HalfWidthAt(0);
        var plateY = front.Bottom + 0.06f;
        // The grille starts 0.05 m above the plate's top edge, and the maximum keeps it at least
        // 0.06 m high on a low nose. With Bottom at 0.2 the plate spans 0.26 to 0.37 and the
        // grille starts at 0.42.
        pen.EndRect(BodyPanel.Front, new Vector2(-0.45f * w, plateY + 0.16f), new Vector2(0.45f * w, MathF.Max(front.Belt - 0.08f, plateY + 0.22f)), Grille);
        pen.EndRect(BodyPanel.Front, new Vector2(-0.22f, plateY), new Vector2(0.22f, plateY + 0.11f), Plate);
        var back = model.Body.Sections[^1];
        pen.EndRect(BodyPanel.Back, new Vector2(-0.22f, back.Bottom + 0.08f), new Vector2(0.22f, back.Bottom + 0.19f), Plate);
    }
}
