/*
 * Reads the generated soft dot pixel by pixel to check its colour, its fade along one radius and
 * its symmetry. Size comes from ParticleSprites, so most checks follow a change of the dot's size.
 */
using Skyramp.Platform.Effects;

namespace Skyramp.Tests.Effects;

public class ParticleSpriteTests
{
    private static readonly int Size = ParticleSprites.SoftDotSize;

    [Fact]
    public void TheSoftDotIsWhiteAndFadesFromItsCentreToNothingAtItsRim()
    {
        var dot = ParticleSprites.SoftDot;
        // With an even size the true centre lies between pixels, so the alpha here may fall just
        // short of 1.
        var middle = Size / 2;

        Assert.Equal((Size, Size), (dot.Width, dot.Height));
        Assert.InRange(dot.GetPixel(middle, middle).A, 0.99f, 1f);
        // Falls all the way along a radius, and never in a step: no visible edge.
        for (var x = middle + 1; x < Size; x++)
        {
            var inner = dot.GetPixel(x - 1, middle).A;
            var outer = dot.GetPixel(x, middle).A;
            Assert.True(outer <= inner, $"alpha should fall outwards, but rises at x = {x}");
            Assert.InRange(inner - outer, 0f, 0.1f);
        }

        Assert.InRange(dot.GetPixel(Size - 1, middle).A, 0f, 0.01f);
        // Corners lie about 1.41 times as far out as the rim, so their alpha must be exactly 0.
        Assert.All(new[] { (0, 0), (0, Size - 1), (Size - 1, 0), (Size - 1, Size - 1) }, c => Assert.Equal(0f, dot.GetPixel(c.Item1, c.Item2).A));
        // The colour stays white even where alpha is 0, as texture filtering could otherwise blend
        // a dark fringe into the edge.
        Assert.All(Enumerable.Range(0, Size), x => Assert.Equal((1f, 1f, 1f), (dot.GetPixel(x, middle).R, dot.GetPixel(x, middle).G, dot.GetPixel(x, middle).B)));
    }

    /// <summary>
    /// The points need a dot of at least 32 pixels; with fewer, y = 31 falls outside it.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(5, 31)]
    [InlineData(12, 9)]
    public void TheSoftDotIsRound(int x, int y)
    {
        // Its quarter turns and its mirror images are the same pixel: the alpha depends on the distance alone.
        var dot = ParticleSprites.SoftDot;
        // Pixels count from 0, so last - x is the mirror image of column x.
        var last = Size - 1;
        var alpha = dot.GetPixel(x, y).A;

        Assert.Equal(alpha, dot.GetPixel(y, x).A);
        Assert.Equal(alpha, dot.GetPixel(last - x, y).A);
        Assert.Equal(alpha, dot.GetPixel(x, last - y).A);
        Assert.Equal(alpha, dot.GetPixel(last - y, last - x).A);
    }
}
