/*
 * Paints one decorative pattern, chosen by the livery's style, onto a texture that already holds
 * the base colour. Paint picks the routine; each works out its shapes in metres from the body's
 * sections and hands them to the shared LiveryPen, which converts and clips them per panel.
 * Heights on the sides mostly come from shares between a section's underside and belt line, so a
 * pattern adapts to the car's shape. Nothing is random or stored, so the same model gives the same
 * picture.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>The patterns of <see cref="LiveryStyle"/>, painted over the base colour.</summary>
internal static class LiveryPatterns
{
    private static readonly Color FlameTip = Color.FromHex(0xFFD23A);

    public static void Paint(LiveryPen pen, CarModel model)
    {
        var accent = model.Livery.Accent;
        // Plain has no case and so leaves the base colour untouched.
        switch (model.Livery.Style)
        {
            case LiveryStyle.RacingStripes:
                RacingStripes(pen, accent);
                break;
            case LiveryStyle.SideStripe:
                AlongSides(pen, 0.58f, 0.75f, accent);
                break;
            case LiveryStyle.TwoTone:
                // The low share is negative so that the band starts below the underside line and
                // leaves no strip of base colour along it.
                AlongSides(pen, -0.1f, 0.42f, accent);
                foreach (var end in LiveryPen.Ends)
                {
                    var section = end == BodyPanel.Front ? pen.Shape.Sections[0] : pen.Shape.Sections[^1];
                    var w = pen.Shape.HalfWidth;
                    // The top edge uses the same 0.42 share as the sides, so the colours meet at
                    // the corners: Bottom 0.2 and Belt 0.8 give 0.452. The width is the body's
                    // widest half, and the clip trims any excess.
                    pen.EndRect(end, new Vector2(-w, 0f), new Vector2(w, section.Bottom + (0.42f * (section.Belt - section.Bottom))), accent);
                }

                break;
            case LiveryStyle.CheckerBand:
                CheckerBand(pen, accent);
                break;
            case LiveryStyle.Panda:
                Doors(pen, new CarLayout(model), accent);
                break;
            case LiveryStyle.Flames:
                Flames(pen, accent);
                break;
            case LiveryStyle.Camouflage:
                Camouflage(pen, accent, model.Livery.Base * 0.6f);
                break;
        }
    }

    private static void RacingStripes(LiveryPen pen, Color color)
    {
        const float inner = 0.07f, outer = 0.23f;
        var length = pen.Map.TopLength;
        foreach (var sign in new[] { -1f, 1f })
        {
            // Only the four corners are converted from metres, so between nose and tail the
            // stripe's edges run straight in the texture.
            pen.TopPolygon(new Vector2[] { new(sign * inner, 0f), new(sign * outer, 0f), new(sign * outer, length), new(sign * inner, length) }, color);
            foreach (var end in LiveryPen.Ends)
            {
                pen.EndRect(end, new Vector2(sign * inner, 0f), new Vector2(sign * outer, pen.Shape.HighestY), color);
            }
        }
    }

    /// <summary>A band on both sides between two shares of the height from the underside to the belt line, following the body.</summary>
    private static void AlongSides(LiveryPen pen, float lowShare, float highShare, Color color)
    {
        var sections = pen.Shape.Sections;
        var top = sections.Select(s => new Vector2(s.Z, Height(s, highShare)));
        var bottom = sections.Reverse().Select(s => new Vector2(s.Z, Height(s, lowShare)));
        // The top edge runs nose to tail and the bottom edge back again, which closes the outline
        // without crossing itself. Without the reversal the even-odd fill would leave parts of the
        // band empty.
        var band = top.Concat(bottom).ToArray();
        foreach (var side in LiveryPen.Sides)
        {
            pen.SidePolygon(side, band, color);
        }
    }

    private static void CheckerBand(LiveryPen pen, Color color)
    {
        const float square = 0.09f;
        var shape = pen.Shape;
        var column = 0;
        for (var z = shape.BackZ; z < shape.FrontZ; z += square, column++)
        {
            // The height is read once per column, at its middle, so the squares stay upright and
            // the band follows the body in small steps.
            var low = Height(shape.At(z + (square * 0.5f)), 0.5f);
            for (var row = 0; row < 2; row++)
            {
                // Each column paints just one of its two squares: column 0 the upper, column 1 the
                // lower. The skipped ones show the base colour.
                if ((column + row) % 2 == 0)
                {
                    continue;
                }

                var from = new Vector2(z, low + (row * square));
                foreach (var side in LiveryPen.Sides)
                {
                    pen.SidePolygon(side, LiveryPainter.Box(from, from + new Vector2(square, square)), color);
                }
            }
        }
    }

    /// <summary>Both doors of each side, from the sill to the belt line.</summary>
    private static void Doors(LiveryPen pen, CarLayout layout, Color color)
    {
        // The rear door is taken as 0.85 of the front door's length. With the front door from z =
        // 0.5 to -0.5, it ends at -1.35.
        var back = layout.DoorBackZ - (0.85f * (layout.DoorFrontZ - layout.DoorBackZ));
        var shape = pen.Shape;
        var top = new[] { layout.DoorFrontZ, layout.DoorBackZ, back }.Select(z => new Vector2(z, shape.At(z).Belt));
        // The outline follows the belt line backwards through three points and returns along the
        // body's lowest level, so the order of the points matters.
        var door = top.Concat(new[] { new Vector2(back, shape.LowestY), new Vector2(layout.DoorFrontZ, shape.LowestY) }).ToArray();
        foreach (var side in LiveryPen.Sides)
        {
            pen.SidePolygon(side, door, color);
        }
    }

    /// <summary>Tongues of flame running back from the nose along both sides and over the bonnet.</summary>
    private static void Flames(LiveryPen pen, Color color)
    {
        var shape = pen.Shape;
        var front = shape.FrontZ;
        for (var k = 0; k < 5; k++)
        {
            var section = shape.At(front - 0.3f);
            var height = section.Belt - section.Bottom;
            // The tongues sit at 0.2, 0.35, 0.5, 0.65 and 0.8 of the height. Each is 0.16 thick at
            // the nose, so neighbours just overlap there and separate further back.
            var middle = section.Bottom + (height * (0.2f + (0.15f * k)));
            var half = 0.08f * height;
            // The remainder shuffles the lengths so that neighbours differ: 0.30, 0.48, 0.66, 0.39
            // and 0.57 of the body for k = 0 to 4.
            var length = shape.Length * (0.3f + (0.09f * ((k * 2) % 5)));
            var tongue = new Vector2[]
            {
                new(front, middle - half), new(front, middle + half), new(front - (0.6f * length), middle + (0.9f * half)),
                new(front - length, middle + (0.3f * half)), new(front - (0.5f * length), middle - (0.6f * half)),
            };
            // The remainder is taken before the product, so even tongues keep the accent colour
            // and odd ones move 55% towards FlameTip.
            var tint = Color.Lerp(color, FlameTip, k % 2 * 0.55f);
            foreach (var side in LiveryPen.Sides)
            {
                pen.SidePolygon(side, tongue, tint);
            }

            var x = -0.48f + (0.24f * k);
            // The same trick on the bonnet gives 0.18, 0.33, 0.28, 0.23 and 0.18 of the top's
            // length.
            var reach = pen.Map.TopLength * (0.18f + (0.05f * ((k * 3) % 4)));
            pen.TopPolygon(new Vector2[] { new(x - 0.09f, 0f), new(x + 0.09f, 0f), new(x + 0.03f, reach * 0.7f), new(x, reach), new(x - 0.05f, reach * 0.6f) }, tint);
        }
    }

    /// <summary>Blotches laid out by a golden-ratio sequence, so every camouflaged car looks the same each time.</summary>
    private static void Camouflage(LiveryPen pen, Color accent, Color dark)
    {
        const float golden = 0.618034f, plastic = 0.754878f, silver = 0.569840f;
        var shape = pen.Shape;
        // Counting starts at 1 because 0 would make all three fractions zero. Later blotches cover
        // earlier ones, and the two colours alternate.
        for (var k = 1; k <= 40; k++)
        {
            var along = Fraction(k * golden);
            var up = Fraction(k * plastic);
            // Sizes run from 0.12 m to just under 0.28 m; k = 1 gives 0.12 + 0.16 × 0.570, about
            // 0.21 m.
            var size = 0.12f + (0.16f * Fraction(k * silver));
            var color = k % 2 == 0 ? accent : dark;
            var zy = new Vector2(shape.BackZ + (along * shape.Length), shape.LowestY + (up * (shape.HighestY - shape.LowestY)));
            foreach (var side in LiveryPen.Sides)
            {
                pen.SideEllipse(side, zy, new Vector2(size, size * 0.7f), color);
            }

            var arc = along * pen.Map.TopLength;
            // The up share serves as the position across the roof, stretched from 0..1 to the full
            // width at this arc. The along share counts from the nose here, but from the tail on
            // the sides.
            pen.TopEllipse(new Vector2((up - 0.5f) * 2f * pen.RoofHalfWidthAtArc(arc), arc), size, color);
            foreach (var end in LiveryPen.Ends)
            {
                var x = (along - 0.5f) * 2f * shape.HalfWidth;
                pen.EndPolygon(end, Blob(new Vector2(x, zy.Y), size * 0.8f), color);
            }
        }
    }

    /// <summary>
    /// Eight corners, 45° apart, stand in for an ellipse, because the pen draws only polygons on
    /// the ends. The 0.7 flattening matches the side blotches.
    /// </summary>
    private static Vector2[] Blob(Vector2 centre, float radius) =>
        Enumerable.Range(0, 8).Select(i => centre + (radius * new Vector2(MathF.Cos(i * MathF.Tau / 8f), 0.7f * MathF.Sin(i * MathF.Tau / 8f)))).ToArray();

    /// <summary>
    /// Share 0 is the underside and 1 the belt line. Values outside that range are not clamped,
    /// which TwoTone relies on.
    /// </summary>
    private static float Height(BodySection s, float share) => s.Bottom + (share * (s.Belt - s.Bottom));

    /// <summary>
    /// Keeps the part after the decimal point, so 2 × 0.618 = 1.236 becomes 0.236.
    /// </summary>
    private static float Fraction(float x) => x - MathF.Floor(x);
}
