using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>
/// The splash a hard knock leaves: a pool and a few drops, flattened red blobs (green with the
/// green-blood option), gone by themselves after a while. The splash is placed 0.3 m above the
/// hit, so the blobs lie that far below its centre, on the surface that was hit.
/// </summary>
public sealed class BloodSplash
{
    public const string ObjectName = "BloodSplash";

    /// <summary>Seconds a splash stays in the world.</summary>
    public const float Lifetime = 20f;

    public const int DropCount = 4;

    public static readonly Color Red = new(0.45f, 0.02f, 0.03f);
    public static readonly Color Green = new(0.3f, 0.6f, 0.05f);

    private const float BlobDepth = -0.29f;
    private const float DropSpread = 0.35f;

    // One unit sphere and two materials for every splash, so each new one uploads nothing.
    private readonly Mesh _blob = Primitives.Sphere(0.5f, segments: 10, rings: 6);
    private readonly Material _red = new() { Name = "blood", Color = Red };
    private readonly Material _green = new() { Name = "blood (green)", Color = Green };

    /// <summary>A new splash at the world's origin, in the colour the option asks for now.</summary>
    public SceneObject Make(Engine engine)
    {
        var splash = new SceneObject(ObjectName, engine);
        var material = Config.greenBlood ? _green : _red;
        Blob(splash, material, new Vector3(0f, BlobDepth, 0f), new Vector3(0.38f, 0.02f, 0.32f));
        var looks = GameRandom.Looks;
        for (var drop = 0; drop < DropCount; drop++)
        {
            var angle = looks.Range(0f, MathF.Tau);
            var distance = looks.Range(0.15f, DropSpread);
            var size = looks.Range(0.05f, 0.12f);
            var at = new Vector3(MathF.Cos(angle) * distance, BlobDepth + 0.005f, MathF.Sin(angle) * distance);
            Blob(splash, material, at, new Vector3(size, 0.015f, size * 0.8f));
        }

        splash.AddBehaviour(new ExpireAfter { Seconds = Lifetime });
        return splash;
    }

    private void Blob(SceneObject splash, Material material, Vector3 position, Vector3 scale)
    {
        var blob = new SceneObject("blob", splash.Engine);
        blob.Transform.SetParent(splash.Transform, keepWorldPose: false);
        blob.Transform.LocalPosition = position;
        blob.Transform.LocalScale = scale;
        blob.AddBehaviour(new MeshRenderer { Mesh = _blob, Material = material });
    }
}
