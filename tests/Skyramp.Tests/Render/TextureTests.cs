/*
 * Checks the byte layout of Texture2D, its change counter and its range checks, each on a small
 * texture of its own.
 */
using Skyramp.Platform.Render;

namespace Skyramp.Tests.Render;

public class TextureTests
{
    [Fact]
    public void PixelsAreRgbaBytesRowByRowFromTheBottom()
    {
        var texture = new Texture2D(3, 2);

        texture.SetPixel(2, 1, Color.FromBytes(10, 20, 30, 40));

        // Pixel (2, 1) in a texture three wide is number 1 × 3 + 2 = 5, counted from the bottom
        // row.
        var third = ((1 * 3) + 2) * Texture2D.BytesPerPixel;
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, texture.Pixels[third..(third + 4)]);
        Assert.Equal(Color.FromBytes(10, 20, 30, 40), texture.GetPixel(2, 1));
        Assert.Equal(Color.Clear, texture.GetPixel(0, 0));
    }

    [Fact]
    public void ApplyTellsTheRendererThePixelsChanged()
    {
        var texture = new Texture2D(4, 4);
        var before = texture.Version;

        texture.Fill(Color.Red);
        // Writing pixels alone leaves the version as it was; one Apply raises it by exactly one,
        // however many pixels changed.
        Assert.Equal(before, texture.Version);
        texture.Apply();

        Assert.Equal(before + 1, texture.Version);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(0, 4)]
    public void PixelsOutsideTheTextureAreRefusedWithItsName(int x, int y)
    {
        var texture = new Texture2D(4, 4) { Name = "Paint" };

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(x, y, Color.White));
        Assert.Contains("Paint", error.Message);
    }
}
