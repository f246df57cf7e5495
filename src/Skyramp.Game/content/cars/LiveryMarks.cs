/*
 * Paints a car's optional number and lettering through the pen, sizing both from the body shape so
 * they suit cars of different proportions. Paint handles the two independently, except that a
 * number moves the lettering off the doors. Each roundel is painted before its digits, which it
 * would otherwise cover.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>The race number in its roundels (doors and roof) and the lettering along the sides.</summary>
internal static class LiveryMarks
{
    private static readonly Color Roundel = Color.FromHex(0xF6F6F2);
    private static readonly Color Digits = Color.FromHex(0x111111);

    public static void Paint(LiveryPen pen, CarModel model, CarLayout layout)
    {
        var livery = model.Livery;
        var shape = pen.Shape;
        if (livery.Number is { } number)
        {
            var door = shape.At(layout.DoorMiddleZ);
            var height = door.Belt - door.Bottom;
            // Centred at 55 % of the door's height with a radius of at most 34 % of it, the
            // roundel stays between bottom and belt: a height of 0.6 gives 0.204, and above about
            // 0.65 the cap of 0.22 holds.
            var radius = MathF.Min(0.22f, 0.34f * height);
            var centre = new Vector2(layout.DoorMiddleZ, door.Bottom + (0.55f * height));
            foreach (var side in LiveryPen.Sides)
            {
                pen.SideEllipse(side, centre, new Vector2(radius, radius), Roundel);
                pen.SideText(side, number.ToString(System.Globalization.CultureInfo.InvariantCulture), centre, radius, Digits);
            }

            var arc = RoofMiddleArc(pen);
            var roofRadius = MathF.Min(0.3f, 0.7f * pen.RoofHalfWidthAtArc(arc));
            pen.TopEllipse(new Vector2(0f, arc), roofRadius, Roundel);
            pen.TopText(number.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0f, arc), roofRadius, Digits);
        }

        if (livery.Lettering is { } text)
        {
            // With a number on the doors the lettering goes behind them, on the rear quarter.
            var rearArch = model.Wheels.RearZ + model.Wheels.Radius + 0.1f;
            var (from, to) = livery.Number != null ? (rearArch, layout.DoorBackZ) : (layout.DoorBackZ, layout.DoorFrontZ);
            // The floor keeps the letter height positive when the rear arch reaches the door; the
            // text can then run past from and to.
            var span = MathF.Max(to - from, 0.3f);
            // Shrinks the letters until the whole word takes 90 % of the span, with 0.13 m as the
            // tallest.
            var letterHeight = MathF.Min(0.13f, span / (text.Length * PixelFont.Advance) * PixelFont.Height * 0.9f);
            var middle = shape.At((from + to) * 0.5f);
            var y = middle.Bottom + shape.Chamfer + (0.5f * letterHeight) + 0.05f;
            var color = livery.Style == LiveryStyle.Panda ? livery.Base : livery.Accent;
            foreach (var side in LiveryPen.Sides)
            {
                pen.SideText(side, text, new Vector2((from + to) * 0.5f, y), letterHeight, color);
            }
        }
    }

    /// <summary>Halfway along the flat roof, or along the bonnet of an open car.</summary>
    private static float RoofMiddleArc(LiveryPen pen)
    {
        var sections = pen.Shape.Sections;
        var first = -1;
        var last = -1;
        for (var i = 0; i < sections.Count; i++)
        {
            if (sections[i].HasGreenhouse)
            {
                first = first < 0 ? i : first;
                last = i;
            }
        }

        // A single roofed section gives its own arc, as first and last are then equal; with none,
        // the point lies at 30 % of the top's length.
        return first < 0 ? pen.Map.TopLength * 0.3f : (pen.Map.ArcAt(first) + pen.Map.ArcAt(last)) * 0.5f;
    }
}
