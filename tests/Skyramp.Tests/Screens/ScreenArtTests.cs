using System.Numerics;
using Skyramp.Game.Screens;
using Skyramp.Platform.Render;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class ScreenArtTests
{
    [Fact]
    public void APanelIsSolidInsideClearInItsCornersAndWhiteEvenWhereClear()
    {
        var panel = ShapeTextures.Panel(new Vector2(100f, 40f), 12f);

        Assert.Equal((200, 80), (panel.Width, panel.Height));
        Assert.Equal(Color.White, panel.GetPixel(100, 40));
        Assert.Equal(Color.White, panel.GetPixel(100, 0));
        var corner = panel.GetPixel(0, 0);
        Assert.Equal(0f, corner.A);

        // A clear pixel keeps the colour, so smoothing across the edge does not darken it.
        Assert.Equal(Color.White.ToVector3(), corner.ToVector3());
    }

    [Fact]
    public void AStarIsSolidAllTheWayToItsInnerCorners()
    {
        var star = IconArt.Star;
        var centre = new Vector2(IconArt.Pixels / 2f);
        for (var i = 0; i < 10; i++)
        {
            // Along the line from the centre to every corner, where pieces of a star made of parts meet.
            var corner = Vector2.Normalize(new Vector2(MathF.Cos((90f + (36f * i)) * MathF.PI / 180f), MathF.Sin((90f + (36f * i)) * MathF.PI / 180f)));
            for (var r = 0f; r < IconArt.Pixels * 0.16f; r += 1f)
            {
                var p = centre + (corner * r);
                Assert.Equal(1f, star.GetPixel((int)p.X, (int)p.Y).A);
            }
        }
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(800, 480, 1f)]
    [InlineData(1024, 768, 0f)]
    [InlineData(720, 1280, 0f)]
    public void TheCanvasGrowsAlongTheSideTheWindowHasToSpare(int width, int height, float match) =>
        Assert.Equal(match, DesignFrame.MatchFor(width, height));
}
