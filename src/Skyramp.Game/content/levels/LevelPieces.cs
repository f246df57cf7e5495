using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// Lays one checked piece. Every piece stands on its <c>at</c> point (the middle of its bottom, or of
/// a ramp's low edge) and is turned to its <c>yaw</c>; its size is width, height, length.
/// </summary>
internal static class LevelPieces
{
    /// <summary>A speed pad's glow sits this far over the road so it never flickers into it.</summary>
    private const float PadLift = 0.05f;

    private static readonly Color PadColor = Color.FromHex(0x29E0F0);
    private static readonly Color WallColor = Color.FromHex(0xB9B6AE);

    public static void Build(LevelBuilder builder, DriveMaterials materials, PieceEntry piece)
    {
        var at = LevelVectors.Of(piece.At);
        var size = LevelVectors.Of(piece.Size);
        var yaw = piece.Yaw;
        var middle = at + new Vector3(0f, size.Y / 2f, 0f);
        switch (piece.Type)
        {
            case PieceTypes.Ramp:
                RampsAndVolumes.Ramp(builder, materials, at, size, yaw);
                break;
            case PieceTypes.Landing:
                // The car meets the high edge first and rolls down to "at".
                RampsAndVolumes.Ramp(builder, materials, at, size, yaw + 180f);
                break;
            case PieceTypes.Wall:
                builder.Box("Wall", middle, size, materials.Painted, WallColor, GameLayers.CameraObstacle, yaw);
                break;
            case PieceTypes.Platform:
                ShuttleDeck.Build(builder, materials, at, size, yaw, LevelVectors.Of(piece.Travel), piece.PeriodSeconds!.Value);
                break;
            case PieceTypes.Glass:
                GlassPane.Build(builder, materials, at, size.X, size.Y, yaw);
                break;
            case PieceTypes.Water:
                Water(builder, materials, at, size, yaw);
                break;
            case PieceTypes.SpeedPad:
                builder.Decor(Primitives.Plane(size.X, size.Z), LevelBuilder.Pose(at + new Vector3(0f, PadLift, 0f), yaw), materials.Glow, tint: PadColor);
                Turned(builder.Volume("Speed pad", LevelTags.Speed, middle, size), yaw);
                break;
            case PieceTypes.DontAllege:
                Turned(builder.Volume("No airborne assist", LevelTags.DontAllege, middle, size), yaw);
                break;
            case PieceTypes.DecrocheCam:
                ShotVolume.Add(builder, "Camera shot", LevelTags.DecrocheCam, middle, size, yaw, LevelVectors.Of(piece.Shot!.Start), Shot(piece.Shot));
                break;
            case PieceTypes.DeadZone:
                Turned(builder.Volume("Dead zone", LevelTags.DeadZone, middle, size), yaw);
                break;
        }
    }

    public static DecrocheCam Shot(ShotEntry shot) => new()
    {
        DecrocheSpeed = shot.Speed ?? 20f,
        DecrocheTime = shot.Seconds ?? 2f,
        SlowMotion = shot.SlowMotion,
    };

    /// <summary>A water surface at <paramref name="at"/>, as deep as the size's height: a car going under it is lost.</summary>
    private static void Water(LevelBuilder builder, DriveMaterials materials, Vector3 at, Vector3 size, float yaw)
    {
        builder.Decor(Primitives.Plane(size.X, size.Z), LevelBuilder.Pose(at, yaw), materials.Water);
        var water = Turned(builder.Volume("Water", SceneObject.Untagged, at - new Vector3(0f, size.Y / 2f, 0f), size), yaw);
        water.AddBehaviour<WaterTop>();
    }

    private static SceneObject Turned(SceneObject volume, float yaw)
    {
        volume.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        return volume;
    }
}
