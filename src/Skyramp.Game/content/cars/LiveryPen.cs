using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Draws on a car's texture in the body's own terms: metres along and up a side, along the roof
/// line and across the top, across and up an end. Each call keeps to its panel.
/// </summary>
internal sealed class LiveryPen
{
    private readonly PixelCanvas _canvas;

    public LiveryPen(Texture2D texture, BodyShape shape)
    {
        _canvas = new PixelCanvas(texture);
        Shape = shape;
        Map = new BodyUvMap(shape);
    }

    public BodyShape Shape { get; }

    public BodyUvMap Map { get; }

    public static BodyPanel[] Sides { get; } = { BodyPanel.Left, BodyPanel.Right };

    public static BodyPanel[] Ends { get; } = { BodyPanel.Front, BodyPanel.Back };

    public void FillPanel(BodyPanel panel, Color color)
    {
        Use(panel);
        _canvas.Fill(color);
    }

    /// <summary>A polygon on a side, points as (z, y).</summary>
    public void SidePolygon(BodyPanel side, IEnumerable<Vector2> zy, Color color)
    {
        Use(side);
        _canvas.FillPolygon(zy.Select(p => SidePixel(side, p)).ToArray(), color);
    }

    /// <summary>An ellipse on a side, centre as (z, y) and radii in metres.</summary>
    public void SideEllipse(BodyPanel side, Vector2 zy, Vector2 radii, Color color)
    {
        Use(side);
        _canvas.FillEllipse(SidePixel(side, zy), radii * SidePixelsPerMetre(side), color);
    }

    /// <summary>Text on a side, centred on (z, y), letters <paramref name="height"/> metres tall.</summary>
    public void SideText(BodyPanel side, string text, Vector2 zy, float height, Color color)
    {
        Use(side);
        var scale = SidePixelsPerMetre(side);
        var dot = new Vector2(height / PixelFont.Height * scale.X, height / PixelFont.Height * scale.Y);
        var centre = SidePixel(side, zy);
        var origin = centre - new Vector2(PixelCanvas.TextWidth(text, dot.X) * 0.5f, dot.Y * PixelFont.Height * 0.5f);
        _canvas.DrawText(text, origin, dot, color);
    }

    /// <summary>A polygon on the top, points as (x, distance along the roof line from the nose).</summary>
    public void TopPolygon(IEnumerable<Vector2> xArc, Color color)
    {
        Use(BodyPanel.Top);
        _canvas.FillPolygon(xArc.Select(TopPixel).ToArray(), color);
    }

    /// <summary>Text on the top, centred on (x, arc), reading from behind the car.</summary>
    public void TopText(string text, Vector2 xArc, float height, Color color)
    {
        Use(BodyPanel.Top);
        var scale = TopPixelsPerMetre(xArc.Y);
        var dot = new Vector2(height / PixelFont.Height * scale.X, height / PixelFont.Height * scale.Y);
        var origin = TopPixel(xArc) - new Vector2(PixelCanvas.TextWidth(text, dot.X) * 0.5f, dot.Y * PixelFont.Height * 0.5f);
        _canvas.DrawText(text, origin, dot, color);
    }

    public void TopEllipse(Vector2 xArc, float radius, Color color)
    {
        Use(BodyPanel.Top);
        _canvas.FillEllipse(TopPixel(xArc), TopPixelsPerMetre(xArc.Y) * radius, color);
    }

    /// <summary>A polygon on the front or the back, points as (x, y).</summary>
    public void EndPolygon(BodyPanel end, IEnumerable<Vector2> xy, Color color)
    {
        Use(end);
        var rect = LiveryLayout.RectOf(end);
        _canvas.FillPolygon(xy.Select(p => rect.PixelAt(Map.EndShare(end, p.X, p.Y))).ToArray(), color);
    }

    public void EndRect(BodyPanel end, Vector2 from, Vector2 to, Color color) =>
        EndPolygon(end, new[] { from, new Vector2(from.X, to.Y), to, new Vector2(to.X, from.Y) }, color);

    /// <summary>The roof's half width (x of its edge) at a distance along the roof line.</summary>
    public float RoofHalfWidthAtArc(float arc)
    {
        for (var i = 1; i < Shape.Sections.Count; i++)
        {
            if (arc <= Map.ArcAt(i))
            {
                var t = (arc - Map.ArcAt(i - 1)) / MathF.Max(Map.ArcAt(i) - Map.ArcAt(i - 1), 1e-4f);
                return Shape.RoofHalfWidthAt(i - 1) + ((Shape.RoofHalfWidthAt(i) - Shape.RoofHalfWidthAt(i - 1)) * t);
            }
        }

        return Shape.RoofHalfWidthAt(Shape.Sections.Count - 1);
    }

    private void Use(BodyPanel panel) => _canvas.Clip = LiveryLayout.RectOf(panel);

    private Vector2 SidePixel(BodyPanel side, Vector2 zy) => LiveryLayout.RectOf(side).PixelAt(Map.SideShare(side, zy.X, zy.Y));

    private Vector2 SidePixelsPerMetre(BodyPanel side)
    {
        var rect = LiveryLayout.RectOf(side);
        return new Vector2(rect.Width / Shape.Length, rect.Height / (Shape.HighestY - Shape.LowestY));
    }

    private Vector2 TopPixel(Vector2 xArc)
    {
        var across = xArc.X / MathF.Max(RoofHalfWidthAtArc(xArc.Y), 1e-3f);
        return LiveryLayout.RectOf(BodyPanel.Top).PixelAt(Map.TopShare(xArc.Y, across));
    }

    private Vector2 TopPixelsPerMetre(float arc)
    {
        var rect = LiveryLayout.RectOf(BodyPanel.Top);
        return new Vector2(rect.Width / (2f * MathF.Max(RoofHalfWidthAtArc(arc), 1e-3f)), rect.Height / MathF.Max(Map.TopLength, 1e-3f));
    }
}
