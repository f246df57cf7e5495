/*
 * Checks the geometry, texture coordinates and colours that UiImage sends to the draw list,
 * without rendering pixels. Each test sets up an image, runs a frame so the commands are built,
 * and reads them back through Quads. Corners run from P0 at the top left clockwise to P3 at the
 * bottom left, in screen pixels with y down.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

[Collection(SharedState.Name)]
public sealed class ImageTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A radial fill is built from up to four quads, one for each quarter: 0.625 is two full
    /// quarters and a half, 2500 + 2500 + 1250 of 10000. Radial amounts here are multiples of an
    /// eighth because on a square the angle's share equals the area's share at those points; in
    /// between, the edge cuts a different area.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.None, UiFillOrigin.Bottom, true, 0.3f, 1, 1f)]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Left, true, 0.25f, 1, 0.25f)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Top, true, 0.6f, 1, 0.6f)]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Left, true, 0f, 0, 0f)]
    [InlineData(UiFillMethod.Radial360, UiFillOrigin.Bottom, true, 0.125f, 1, 0.125f)]
    [InlineData(UiFillMethod.Radial360, UiFillOrigin.Bottom, true, 0.25f, 1, 0.25f)]
    [InlineData(UiFillMethod.Radial360, UiFillOrigin.Left, false, 0.625f, 3, 0.625f)]
    [InlineData(UiFillMethod.Radial360, UiFillOrigin.Top, true, 1f, 4, 1f)]
    public void FillShowsItsShareOfTheImage(UiFillMethod method, UiFillOrigin origin, bool clockwise, float amount, int quads, float share)
    {
        var image = Image(100f, 100f);
        (image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount) = (method, origin, clockwise, amount);
        _rig.Frames();

        var drawn = Quads();
        Assert.Equal(quads, drawn.Length);
        Assert.Equal(share * 100f * 100f, drawn.Sum(Area), 1);
    }

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void ARadialFillFromTheBottomSweepsTheWayItIsTold(bool clockwise, float side)
    {
        // Clockwise from six o'clock heads for nine o'clock: the left of the screen.
        var image = Image(100f, 100f);
        (image.FillMethod, image.FillClockwise, image.FillAmount) = (UiFillMethod.Radial360, clockwise, 0.2f);
        _rig.Frames();

        var quad = Assert.Single(Quads());
        var middle = (quad.P0 + quad.P1 + quad.P2 + quad.P3) / 4f;
        Assert.Equal(side, MathF.Sign(middle.X - 50f));
    }

    [Fact]
    public void ASpriteFillCropsItsTextureCoordinatesToo()
    {
        var texture = new Texture2D(64, 32);
        var image = Image(100f, 50f);
        // The sprite covers texels 16 to 48 of 64, which is u 0.25 to 0.75. Filling half of it
        // stops at 0.5, just as the quad stops at x 50 of 100. V is 1 along the top edge.
        image.Sprite = new UiSprite(texture, new Rect(16f, 0f, 32f, 32f));
        (image.FillMethod, image.FillAmount) = (UiFillMethod.Horizontal, 0.5f);
        _rig.Frames();

        var quad = Assert.Single(Quads());
        Assert.Same(texture, quad.Texture);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.5f, 0.25f }, new[] { quad.Uv0.X, quad.Uv1.X, quad.Uv2.X, quad.Uv3.X });
        Assert.Equal(new[] { 1f, 1f, 0f, 0f }, new[] { quad.Uv0.Y, quad.Uv1.Y, quad.Uv2.Y, quad.Uv3.Y });
        Assert.Equal(new[] { 0f, 50f, 50f, 0f }, new[] { quad.P0.X, quad.P1.X, quad.P2.X, quad.P3.X });
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangleByThePivot()
    {
        var image = Image(200f, 100f);
        image.Texture = new Texture2D(32, 32);
        image.PreserveAspect = true;
        // Moving the pivot to the bottom right would shift the rectangle, so the position moves
        // with it: (200, 380) keeps it at x 0..200 and screen y 0..100.
        image.UiRect.Pivot = new Vector2(1f, 0f);
        image.UiRect.AnchoredPosition = new Vector2(200f, 380f);
        _rig.Frames();

        // The square takes the full height and keeps to the pivot's side: the right.
        var quad = Assert.Single(Quads());
        Assert.Equal(new Vector2(100f, 0f), quad.P0);
        Assert.Equal(new Vector2(200f, 100f), quad.P2);
    }

    [Fact]
    public void TheTintIsFadedByEveryGroupAbove()
    {
        var outer = UiRig.Place(_rig.Root, "outer", 0f, 0f, 800f, 480f);
        outer.Add<UiFadeGroup>().Alpha = 0.5f;
        var inner = UiRig.Place(outer, "inner", 0f, 0f, 800f, 480f);
        inner.Add<UiFadeGroup>().Alpha = 0.5f;
        UiRig.Place(inner, "image", 0f, 0f, 10f, 10f).Add(new UiImage { Color = new Color(1f, 0.5f, 0f, 0.8f) });
        _rig.Frames();

        // Only alpha is multiplied: 0.8 x 0.5 x 0.5 = 0.2.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.2f), Assert.Single(Quads()).Color);
    }

    /// <summary>
    /// Either alpha at zero drops the command altogether, while a faint 0.01 is still drawn.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0)]
    [InlineData(0.8f, 0f, 0)]
    [InlineData(0.01f, 1f, 1)]
    public void AnInvisibleImageIsNotDrawn(float tintAlpha, float groupAlpha, int quads)
    {
        // A tap-catching panel stays a target without costing a blend of every pixel it covers.
        var group = UiRig.Place(_rig.Root, "group", 0f, 0f, 800f, 480f);
        group.Add<UiFadeGroup>().Alpha = groupAlpha;
        UiRig.Place(group, "image", 0f, 0f, 800f, 480f).Add(new UiImage { Color = new Color(1f, 1f, 1f, tintAlpha) });
        _rig.Frames();

        Assert.Equal(quads, Quads().Length);
    }

    /// <summary>Shoelace area; quads whose last two corners meet are triangles.</summary>
    private static float Area(UiDrawCommand q)
    {
        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
        return MathF.Abs(Cross(q.P0, q.P1) + Cross(q.P1, q.P2) + Cross(q.P2, q.P3) + Cross(q.P3, q.P0)) * 0.5f;
    }

    /// <summary>An image with its top-left at the screen's top-left.</summary>
    private UiImage Image(float width, float height) =>
        UiRig.Place(_rig.Root, "image", 0f, 480f - height, width, height).Add<UiImage>();

    private UiDrawCommand[] Quads() => _rig.Draw.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Quad).ToArray();
}
