using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>The ramps on the road and the tagged volumes the car reacts to.</summary>
internal static class RampsAndVolumes
{
    private const float PadLift = 0.05f;

    /// <summary>A car at the jump's lip is this high above the ramp and this deep into the volume.</summary>
    private static readonly Vector3 LipVolumeSize = new(2f * DriveLayout.RoadHalfWidth, 6f, 8f);

    private static readonly Color PadColor = Color.FromHex(0x29E0F0);
    private static readonly Color TableColor = Color.FromHex(0x3D7BD9);

    public static void Build(LevelBuilder level, DriveMaterials materials)
    {
        Ramp(level, materials, DriveLayout.KickerFoot, DriveLayout.KickerSize, climbYaw: 0f);
        Ramp(level, materials, DriveLayout.JumpFoot, DriveLayout.JumpSize, climbYaw: 0f);
        Ramp(level, materials, DriveLayout.LandingFoot, DriveLayout.LandingSize, climbYaw: 180f);
        var table = DriveLayout.JumpSize with { Z = DriveLayout.TableLength };
        var tableCenter = DriveLayout.JumpFoot + new Vector3(0f, table.Y / 2f, DriveLayout.JumpSize.Z + (table.Z / 2f));
        level.Box("Jump table", tableCenter, table, materials.Painted, TableColor);

        var pad = DriveLayout.SpeedPadCenter;
        var padArea = new Area(pad.X - (DriveLayout.SpeedPadSize.X / 2f), pad.X + (DriveLayout.SpeedPadSize.X / 2f), pad.Z - (DriveLayout.SpeedPadSize.Y / 2f), pad.Z + (DriveLayout.SpeedPadSize.Y / 2f));
        level.Decor(GroundMeshes.Flat(padArea, pad.Y + PadLift, padArea.Width, 2.5f), Matrix4x4.Identity, materials.Glow, tint: PadColor);
        var (padCenter, padSize) = padArea.Box(pad.Y, pad.Y + 2.5f);
        level.Volume("Speed pad", LevelTags.Speed, padCenter, padSize);

        var (noAssistCenter, noAssistSize) = DriveLayout.NoAssistZone.Box(DriveLayout.GroundY, DriveLayout.GroundY + 20f);
        level.Volume("No airborne assist", LevelTags.DontAllege, noAssistCenter, noAssistSize);

        BuildLipVolume(level);

        var below = DriveLayout.Plateau;
        var (deadCenter, deadSize) = new Area(below.MinX - 1500f, below.MaxX + 1500f, below.MinZ - 1500f, below.MaxZ + 1500f).Box(-10f, 10f);
        level.Volume("Dead zone", LevelTags.DeadZone, deadCenter, deadSize).AddBehaviour<DriveFall>();

        // Far below, so a car that fell through the dead zone comes to rest instead of falling for ever.
        level.Child("Catch floor", 0).AddBehaviour(new BoxCollider { Size = deadSize with { Y = 1f }, Center = deadCenter with { Y = -30f } });
    }

    /// <summary>At the big jump's lip the camera lets go and films the jump in slow motion.</summary>
    private static void BuildLipVolume(LevelBuilder level)
    {
        var foot = DriveLayout.JumpFoot;
        var size = DriveLayout.JumpSize;
        var center = new Vector3(foot.X, foot.Y + size.Y + 1f, foot.Z + size.Z - (LipVolumeSize.Z / 2f));
        ShotVolume.Add(level, "Jump lip", LevelTags.DecrocheCam, center, LipVolumeSize, 0f, DriveLayout.DetachedCameraStart, new DecrocheCam { SlowMotion = true });
    }

    /// <summary>A wedge whose low edge's middle is at <paramref name="foot"/>, climbing towards the heading <paramref name="climbYaw"/> (degrees; 0 is +Z).</summary>
    public static void Ramp(LevelBuilder level, DriveMaterials materials, Vector3 foot, Vector3 size, float climbYaw)
    {
        var center = foot + Vector3.Transform(new Vector3(0f, 0f, size.Z / 2f), Rotations.Euler(0f, climbYaw, 0f));
        level.Surface(Primitives.Wedge(size.X, size.Y, size.Z), LevelBuilder.Pose(center, climbYaw), materials.Ramp);
    }
}
