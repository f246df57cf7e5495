using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>A low deck sliding across the road; its "Moving" volume makes the car ride along while on it.</summary>
internal static class ShuttleDeck
{
    public const string Name = "Shuttle";

    /// <summary>How high above the deck the volume reaches, so a car on the deck is inside it.</summary>
    private const float VolumeHeight = 2.5f;

    private static readonly Color DeckColor = Color.FromHex(0xE2C23A);

    public static SceneObject Build(LevelBuilder level, DriveMaterials materials) =>
        Build(level, materials, DriveLayout.ShuttleCenter, DriveLayout.ShuttleDeckSize, 0f, Vector3.UnitX * DriveLayout.ShuttleTravel, DriveLayout.ShuttlePeriodSeconds);

    /// <summary>A deck whose bottom middle starts at <paramref name="foot"/>, turned by <paramref name="yaw"/> degrees, sliding <paramref name="travel"/> (world metres) either way.</summary>
    public static SceneObject Build(LevelBuilder level, DriveMaterials materials, Vector3 foot, Vector3 size, float yaw, Vector3 travel, float periodSeconds)
    {
        var deck = level.Child(Name, 0);
        deck.Transform.Position = foot + new Vector3(0f, size.Y / 2f, 0f);
        deck.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        deck.AddBehaviour(new RigidBody { IsKinematic = true });
        deck.AddBehaviour(new BoxCollider { Size = size });
        var look = Primitives.Box(size);
        look.Colors = Enumerable.Repeat(DeckColor, look.VertexCount).ToArray();
        deck.AddBehaviour(new MeshRenderer { Mesh = look, Material = materials.Painted });

        var volume = new SceneObject("Shuttle volume", level.Engine) { Tag = LevelTags.Moving };
        volume.Transform.SetParent(deck.Transform, keepWorldPose: false);
        volume.Transform.LocalPosition = new Vector3(0f, VolumeHeight / 2f, 0f);
        volume.AddBehaviour(new BoxCollider { Size = size with { Y = VolumeHeight }, IsTrigger = true });

        deck.AddBehaviour(new Shuttle { Travel = travel, PeriodSeconds = periodSeconds });
        return deck;
    }
}
