/*
 * Holds the constants that UiBuild and the panel builders read while creating elements, so a
 * change here alters several screens at once.
 */
using Skyramp.Platform.Render;

namespace Skyramp.Game.Screens;

/// <summary>The look shared by the in-level screens: a few colours, corner radii and text sizes, in canvas units.</summary>
internal static class ScreenStyle
{
    public static readonly Color Card = new(0.075f, 0.09f, 0.125f);
    public static readonly Color Chip = new(0.06f, 0.075f, 0.1f, 0.72f);
    public static readonly Color Button = new(0.17f, 0.2f, 0.27f);
    public static readonly Color Accent = Color.FromHex(0xFFC83D);
    public static readonly Color Danger = Color.FromHex(0xF0454F);
    public static readonly Color Go = Color.FromHex(0x2FBF71);
    public static readonly Color Ink = new(0.96f, 0.97f, 1f);
    /// <summary>
    /// UiBuild.Button uses this on Primary buttons, whose plate is the bright Accent; the other
    /// looks get Ink.
    /// </summary>
    public static readonly Color InkOnAccent = new(0.1f, 0.11f, 0.14f);
    public static readonly Color Muted = new(0.62f, 0.67f, 0.76f);
    public static readonly Color Outline = new(1f, 1f, 1f, 0.14f);
    /// <summary>
    /// At full strength 38% of the view behind shows through. The settings screen lays a second Dim
    /// over the pause backdrop, which leaves about 14%.
    /// </summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.62f);
    public static readonly Color Shade = new(0.035f, 0.045f, 0.065f, 1f);

    /// <summary>
    /// ShapeTextures doubles radii into pixels, so 18 is painted as 36.
    /// </summary>
    public const float CardRadius = 18f;
    public const float ButtonRadius = 12f;
    public const float ChipRadius = 14f;

    public const float TitleSize = 30f;
    public const float ButtonTextSize = 18f;
    public const float BodySize = 16f;
    public const float SmallSize = 13f;

    /// <summary>Screen edge to the HUD's corner elements.</summary>
    public const float Margin = 14f;
}
