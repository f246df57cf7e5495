using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.TestGround;

/// <summary>A flat square of ground, 4 m checker cells, fading into the fog at its edges.</summary>
public static class Ground
{
    public const float Size = 800f;
    private const float MetresPerTexture = 8f;

    public static SceneObject Build(Engine engine)
    {
        var texture = CheckerTexture.Create(64, Color.FromHex(0x8DB46A), Color.FromHex(0x7AA35A), Color.FromHex(0x6C8F50));
        var ground = new SceneObject("Ground", engine);
        ground.AddBehaviour(new MeshRenderer
        {
            Mesh = Primitives.Plane(Size, Size, uvTiles: Size / MetresPerTexture),
            Material = new Material { Name = "Ground", Texture = texture },
        });
        return ground;
    }
}
