using Skyramp.Game.Content.TestGround;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Drive;

/// <summary>The few small textures the driving scene paints for itself.</summary>
internal static class DriveTextures
{
    public static Texture2D Grass() => CheckerTexture.Create(64, Color.FromHex(0x86AE62), Color.FromHex(0x79A257), Color.FromHex(0x6E944F));

    public static Texture2D Rock() => CheckerTexture.Create(32, Color.FromHex(0x8C6A4A), Color.FromHex(0x7A5A3E), Color.FromHex(0x5E4530));

    public static Texture2D Tiles() => CheckerTexture.Create(32, Color.FromHex(0xE8F1F4), Color.FromHex(0xCFE3EA), Color.FromHex(0x9DBCC8));

    /// <summary>
    /// Asphalt across the road (u 0..1 from the left edge) with white edge lines and a dashed centre
    /// line; one tile runs a dash and a gap along the road.
    /// </summary>
    public static Texture2D Asphalt()
    {
        const int size = 64;
        var asphalt = Color.FromHex(0x4A4D52);
        var speckle = Color.FromHex(0x54575D);
        var paint = Color.FromHex(0xEDEDE6);
        var texture = new Texture2D(size, size) { Name = "Asphalt", Filter = TextureFilter.Trilinear, Wrap = TextureWrap.Repeat };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edgeLine = x is >= 2 and <= 3 || x is >= size - 4 and <= size - 3;
                var centreDash = x is >= (size / 2) - 1 and <= size / 2 && y < size / 2;
                var grain = ((x * 7) + (y * 13)) % 11 == 0;
                texture.SetPixel(x, y, edgeLine || centreDash ? paint : grain ? speckle : asphalt);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Two-colour bands across a ramp, so its slope reads from far away.</summary>
    public static Texture2D Stripes(Color band, Color between)
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "Stripes", Filter = TextureFilter.Trilinear, Wrap = TextureWrap.Repeat };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, y < size / 2 ? band : between);
            }
        }

        texture.Apply();
        return texture;
    }
}
