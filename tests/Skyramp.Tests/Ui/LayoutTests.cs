/*
 * Checks where UiRect places elements on screen, from anchors, pivots, margins, rotation, scale,
 * window size and safe area. A test creates a rig of the size it needs, builds a named layout with
 * Build, usually runs frames, and compares ScreenRect in pixels through AssertRect. The design
 * frame is 800 x 480, so larger windows scale the canvas units.
 */
using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

[Collection(SharedState.Name)]
public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Created inside each test because window sizes differ, and so null in Dispose if construction
    /// failed.
    /// </summary>
    private UiRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// At 1920 x 1080 the canvas scales by 1920 / 800 = 2.4. For "bottom-left" the 100 x 50 box
    /// becomes 240 x 120 and its margins 24 and 48, so its top is at 1080 - 48 - 120 = 912, as
    /// screen y runs down.
    /// </summary>
    [Theory]
    [InlineData("centred", 800, 480, 350f, 215f, 100f, 50f)]
    [InlineData("centred", 1920, 1080, 840f, 480f, 240f, 120f)]
    [InlineData("bottom-left", 800, 480, 10f, 410f, 100f, 50f)]
    [InlineData("bottom-left", 1920, 1080, 24f, 912f, 240f, 120f)]
    [InlineData("top-right pivot", 800, 480, 690f, 10f, 100f, 50f)]
    [InlineData("top-right pivot", 1920, 1080, 1656f, 24f, 240f, 120f)]
    [InlineData("stretch with margins", 800, 480, 10f, 40f, 760f, 420f)]
    [InlineData("stretch with margins", 1920, 1080, 24f, 96f, 1824f, 936f)]
    [InlineData("top bar", 800, 480, 0f, 0f, 800f, 60f)]
    [InlineData("top bar", 1920, 1080, 0f, 0f, 1920f, 144f)]
    [InlineData("corner of a stretched panel", 800, 480, 720f, 410f, 50f, 50f)]
    [InlineData("corner of a stretched panel", 1920, 1080, 1728f, 912f, 120f, 120f)]
    public void ElementsLandWhereTheirAnchorsAndPivotsSay(string layout, int width, int height, float x, float y, float w, float h)
    {
        _rig = new UiRig(width, height);
        var rect = Build(_rig.Root, layout);
        _rig.Frames();

        AssertRect(new Rect(x, y, w, h), rect.ScreenRect);
    }

    /// <summary>
    /// Match 0 uses the width ratio, 1920 / 800 = 2.4, leaving 1080 / 2.4 = 450 units of height.
    /// Match 1 uses 1080 / 480 = 2.25, leaving 1920 / 2.25 = 853.33 units of width.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.4f, 800f, 450f)]
    [InlineData(1f, 2.25f, 853.3333f, 480f)]
    public void TheDesignFrameScalesToTheWindowByWidthOrHeight(float match, float scale, float canvasWidth, float canvasHeight)
    {
        _rig = new UiRig(1920, 1080);
        _rig.Canvas.MatchWidthOrHeight = match;
        _rig.Frames();

        Assert.Equal(scale, _rig.Canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, _rig.Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, _rig.Canvas.Size.Y, 2);
    }

    [Fact]
    public void RotationAndScaleTurnAndGrowAboutThePivot()
    {
        _rig = new UiRig();
        var rect = Build(_rig.Root, "centred");
        rect.Rotation = 90f;
        rect.Scale = new Vector2(2f, 2f);
        var child = rect.AddChild("child");
        child.AnchorMin = new Vector2(1f, 0.5f);
        child.AnchorMax = new Vector2(1f, 0.5f);
        child.SizeDelta = new Vector2(10f, 10f);
        _rig.Frames();

        // 100 x 50 doubled and turned a quarter: 100 wide, 200 high, about the screen centre (400, 240).
        AssertRect(new Rect(350f, 140f, 100f, 200f), rect.ScreenRect);

        // The child sat on the right edge; turned counter-clockwise that edge is now at the top.
        AssertRect(new Rect(390f, 130f, 20f, 20f), child.ScreenRect);
    }

    [Fact]
    public void ChangesReachTheLayoutThroughSettersTweensParentsAndTheScreen()
    {
        _rig = new UiRig();
        var panel = Build(_rig.Root, "stretch with margins");
        var corner = Build(panel, "corner");
        _rig.Frames();
        AssertRect(new Rect(720f, 410f, 50f, 50f), corner.ScreenRect);

        // The right margin grows from 30 to 130 with the top margin still 40, so the corner moves
        // 100 to the left.
        panel.OffsetMax = new Vector2(-130f, -40f);
        _rig.Frames();
        AssertRect(new Rect(620f, 410f, 50f, 50f), corner.ScreenRect);

        // The tween writes to the Transform and not to the UiRect, and the layout must notice that
        // too. Ten frames let it finish; the corner then doubles about its bottom-right pivot at
        // (670, 460).
        TweenEngine.Of(_rig.Engine).Scale(corner.Transform, new Vector3(2f, 2f, 1f), 0.1f);
        _rig.Frames(10);
        AssertRect(new Rect(570f, 360f, 100f, 100f), corner.ScreenRect);

        // 1600 x 960 is exactly twice the design frame, so every number in the last rectangle
        // doubles.
        Screen.Width = 1600;
        Screen.Height = 960;
        _rig.Frames();
        AssertRect(new Rect(1140f, 720f, 200f, 200f), corner.ScreenRect);
    }

    /// <summary>
    /// No frame is run, so both the setter and the getter have to work out the parent's layout on
    /// demand. The scale of 2 also makes the conversion between pixels and canvas units count.
    /// </summary>
    [Fact]
    public void ScreenRectCanBeSetAndReadBackBeforeAnyFrame()
    {
        _rig = new UiRig(1600, 960);
        var panel = Build(_rig.Root, "stretch with margins");
        var pad = panel.AddChild("pad");

        pad.SetScreenRect(new Rect(100f, 600f, 300f, 200f));

        AssertRect(new Rect(100f, 600f, 300f, 200f), pad.ScreenRect);
    }

    [Fact]
    public void TheSafeAreaElementCoversTheSafeAreaOnly()
    {
        _rig = new UiRig(1600, 960);
        var safe = _rig.Root.AddChild("safe");
        safe.Add<UiSafeArea>();
        _rig.Frames();
        AssertRect(new Rect(0f, 0f, 1600f, 960f), safe.ScreenRect);

        SafeArea.Set(new Rect(80f, 0f, 1440f, 900f));
        _rig.Frames();
        AssertRect(new Rect(80f, 0f, 1440f, 900f), safe.ScreenRect);
    }

    /// <summary>
    /// Adds a child under parent and shapes it by name. "centred" sets just a size, relying on a
    /// new element's anchors and pivot being at the centre. A name without a case gives an unshaped
    /// child.
    /// </summary>
    private static UiRect Build(UiRect parent, string layout)
    {
        var rect = parent.AddChild(layout);
        switch (layout)
        {
            case "centred":
                rect.SizeDelta = new Vector2(100f, 50f);
                break;
            case "bottom-left":
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
                rect.AnchoredPosition = new Vector2(10f, 20f);
                rect.SizeDelta = new Vector2(100f, 50f);
                break;
            case "top-right pivot":
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
                rect.AnchoredPosition = new Vector2(-10f, -10f);
                rect.SizeDelta = new Vector2(100f, 50f);
                break;
            case "stretch with margins":
                rect.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);
                break;
            case "top bar":
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = Vector2.One;
                rect.Pivot = new Vector2(0.5f, 1f);
                // The anchors already span the full width, so an x of 0 adds nothing to it; the
                // top pivot makes the 60 units hang down from the upper edge.
                rect.SizeDelta = new Vector2(0f, 60f);
                break;
            case "corner of a stretched panel":
                rect.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);
                // Returns the inner corner, not the panel, so the caller measures the nested
                // element.
                return Build(rect, "corner");
            case "corner":
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0f);
                rect.SizeDelta = new Vector2(50f, 50f);
                break;
        }

        return rect;
    }

    /// <summary>
    /// Compares the four values in one assertion so that a failure prints both rectangles whole.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Absorbs float rounding from scaling and rotation; a NaN compares false and so fails.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
