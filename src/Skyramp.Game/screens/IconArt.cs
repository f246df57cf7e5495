using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The screens' icons as distance functions on a square of <see cref="Pixels"/> pixels, and their
/// textures: white ones to tint, and the steering-mode buttons with the icon painted on the button.
/// </summary>
internal static class IconArt
{
    public const int Pixels = 96;

    private const float S = Pixels;
    private static readonly Vector2 Middle = new(S * 0.5f);

    public static Texture2D Pause => White("pause", PauseShape);

    public static Texture2D Replay => White("replay", ReplayShape);

    public static Texture2D Star => White("star", StarShape);

    public static Texture2D Burst => White("burst", BurstShape);

    public static Texture2D Check => White("check", CheckShape);

    public static Texture2D Coin => White("coin", CoinShape);

    public static Texture2D Arrow => White("arrow", ArrowShape);

    /// <summary>Three quarters of a ring, for a loading spinner.</summary>
    public static Texture2D Spinner => White("spinner", p => Shape.Arc(p, Middle, S * 0.38f, S * 0.07f, 0f, 270f));

    public static float PauseShape(Vector2 p) => MathF.Min(
        Shape.RoundBox(p, new Vector2(S * 0.35f, S * 0.5f), new Vector2(S * 0.09f, S * 0.3f), S * 0.04f),
        Shape.RoundBox(p, new Vector2(S * 0.65f, S * 0.5f), new Vector2(S * 0.09f, S * 0.3f), S * 0.04f));

    /// <summary>A clockwise arrow round a circle.</summary>
    public static float ReplayShape(Vector2 p)
    {
        const float radius = S * 0.29f;
        var arc = Shape.Arc(p, Middle, radius, S * 0.065f, 60f, 330f);
        var end = Shape.PointOn(Middle, radius, 60f);
        var outward = Vector2.Normalize(end - Middle);
        var clockwise = new Vector2(outward.Y, -outward.X);
        Span<Vector2> head = stackalloc Vector2[]
        {
            end + (clockwise * S * 0.17f),
            end + (outward * S * 0.15f) - (clockwise * S * 0.04f),
            end - (outward * S * 0.15f) - (clockwise * S * 0.04f),
        };
        return MathF.Min(arc, Shape.Polygon(p, head));
    }

    /// <summary>A phone turned to one side, with a swing mark either side of it.</summary>
    public static float TiltShape(Vector2 p)
    {
        var turned = Shape.Unturn(p, Middle, -24f);
        var phone = MathF.Abs(Shape.RoundBox(turned, Middle, new Vector2(S * 0.17f, S * 0.29f), S * 0.06f) + (S * 0.03f)) - (S * 0.03f);
        var swings = MathF.Min(
            Shape.Arc(p, Middle, S * 0.43f, S * 0.025f, 15f, 55f),
            Shape.Arc(p, Middle, S * 0.43f, S * 0.025f, 195f, 235f));
        return MathF.Min(phone, swings);
    }

    /// <summary>Two arrows, left and right.</summary>
    public static float ButtonsShape(Vector2 p)
    {
        Span<Vector2> left = stackalloc Vector2[] { new(S * 0.08f, S * 0.5f), new(S * 0.42f, S * 0.26f), new(S * 0.42f, S * 0.74f) };
        Span<Vector2> right = stackalloc Vector2[] { new(S * 0.92f, S * 0.5f), new(S * 0.58f, S * 0.74f), new(S * 0.58f, S * 0.26f) };
        return MathF.Min(Shape.Polygon(p, left), Shape.Polygon(p, right));
    }

    /// <summary>A rim, a hub and three spokes.</summary>
    public static float WheelShape(Vector2 p)
    {
        const float rim = S * 0.36f;
        const float spoke = S * 0.045f;
        var d = MathF.Min(Shape.Ring(p, Middle, rim, S * 0.06f), Shape.Circle(p, Middle, S * 0.1f));
        d = MathF.Min(d, Shape.Stroke(p, Middle, Middle + new Vector2(-rim, 0f), spoke));
        d = MathF.Min(d, Shape.Stroke(p, Middle, Middle + new Vector2(rim, 0f), spoke));
        return MathF.Min(d, Shape.Stroke(p, Middle, Middle + new Vector2(0f, -rim), spoke));
    }

    /// <summary>A five-pointed star.</summary>
    public static float StarShape(Vector2 p)
    {
        const float outer = S * 0.46f;
        const float inner = S * 0.19f;
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            corners[i] = Shape.PointOn(Middle, i % 2 == 0 ? outer : inner, 90f + (36f * i));
        }

        return Shape.Polygon(p, corners);
    }

    /// <summary>Eight rays round a dot: one spark of a firework.</summary>
    public static float BurstShape(Vector2 p)
    {
        var d = Shape.Circle(p, Middle, S * 0.08f);
        for (var i = 0; i < 8; i++)
        {
            d = MathF.Min(d, Shape.Stroke(p, Shape.PointOn(Middle, S * 0.2f, 45f * i), Shape.PointOn(Middle, S * 0.46f, 45f * i), S * 0.035f));
        }

        return d;
    }

    /// <summary>A disc with a groove inside its rim, so the tinted coin reads as a coin and not a dot.</summary>
    public static float CoinShape(Vector2 p)
    {
        var disc = Shape.Circle(p, Middle, S * 0.46f);
        var groove = MathF.Abs(Shape.Circle(p, Middle, S * 0.33f)) - (S * 0.035f);
        return MathF.Max(disc, -groove);
    }

    /// <summary>A broad arrowhead pointing up the texture, with a notch in its tail.</summary>
    public static float ArrowShape(Vector2 p)
    {
        Span<Vector2> head = stackalloc Vector2[]
        {
            new(S * 0.5f, S * 0.94f),
            new(S * 0.88f, S * 0.1f),
            new(S * 0.5f, S * 0.32f),
            new(S * 0.12f, S * 0.1f),
        };
        return Shape.Polygon(p, head);
    }

    public static float CheckShape(Vector2 p) => MathF.Min(
        Shape.Stroke(p, new Vector2(S * 0.2f, S * 0.52f), new Vector2(S * 0.41f, S * 0.3f), S * 0.075f),
        Shape.Stroke(p, new Vector2(S * 0.41f, S * 0.3f), new Vector2(S * 0.8f, S * 0.72f), S * 0.075f));

    /// <summary>
    /// A steering-mode button of <paramref name="size"/> canvas units: selected, an accent plate with
    /// a dark icon; not selected, a dark plate with a thin border and a light icon.
    /// </summary>
    public static (UiSprite Selected, UiSprite Unselected) ModeButton(string name, Func<Vector2, float> icon, Vector2 size)
    {
        var (width, height) = ShapeTextures.Pixels(size);
        var centre = new Vector2(width, height) * 0.5f;
        var radius = ScreenStyle.ButtonRadius * ShapeTextures.PixelsPerUnit;
        var iconSize = MathF.Min(width, height) * 0.56f;
        float Plate(Vector2 p) => Shape.RoundBox(p, centre, centre, radius);
        float Border(Vector2 p) => MathF.Abs(Shape.RoundBox(p, centre, centre - new Vector2(1.5f), radius - 1.5f)) - 1.5f;
        float Icon(Vector2 p) => Placed(icon, p, centre, iconSize);
        var selected = ShapeTextures.Get(
            "mode " + name + " on", width, height, new ShapeLayer(Plate, ScreenStyle.Accent), new ShapeLayer(Icon, ScreenStyle.InkOnAccent));
        var unselected = ShapeTextures.Get(
            "mode " + name + " off",
            width,
            height,
            new ShapeLayer(Plate, ScreenStyle.Button),
            new ShapeLayer(Border, ScreenStyle.Outline),
            new ShapeLayer(Icon, ScreenStyle.Muted));
        return (new UiSprite(selected), new UiSprite(unselected));
    }

    private static Texture2D White(string name, Func<Vector2, float> shape) =>
        ShapeTextures.Get("icon " + name, Pixels, Pixels, new ShapeLayer(shape, Color.White));

    /// <summary>The icon's distance at <paramref name="p"/> with the icon square drawn <paramref name="sizePixels"/> wide about <paramref name="centre"/>.</summary>
    private static float Placed(Func<Vector2, float> icon, Vector2 p, Vector2 centre, float sizePixels)
    {
        var scale = sizePixels / S;
        return icon(((p - centre) / scale) + Middle) * scale;
    }
}
