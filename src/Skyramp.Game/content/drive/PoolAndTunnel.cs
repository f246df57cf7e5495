using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// A pool across the road, which passes under it in a tunnel. The water's volume loses the run
/// for a car that goes under its surface; the tunnel's volume, a child of the water and longer than
/// the pool so the car is in it first, keeps the car on the road dry.
/// </summary>
internal static class PoolAndTunnel
{
    private const float WallThickness = 0.5f;
    private const float RoofThickness = 0.5f;

    /// <summary>How far the tunnel's volume reaches beyond the pool at each end, and above the road.</summary>
    private const float TunnelVolumeLead = 55f;
    private const float TunnelVolumeHeadroom = 4.5f;

    private static readonly Color Concrete = Color.FromHex(0xB9B6AE);

    public static void Build(LevelBuilder level, DriveMaterials materials)
    {
        var pool = DriveLayout.Pool;
        BuildBasin(level, materials, pool);
        BuildTunnel(level, materials, pool);

        var surface = GroundMeshes.Flat(pool, DriveLayout.WaterY, pool.Width, 1f);
        level.Decor(surface, Matrix4x4.Identity, materials.Water);

        var (waterCenter, waterSize) = pool.Box(DriveLayout.TunnelFloorY, DriveLayout.WaterY);
        var water = level.Volume("Water", SceneObject.Untagged, waterCenter, waterSize);
        var tunnelArea = new Area(DriveLayout.RoadLeftX, DriveLayout.RoadRightX, pool.MinZ - TunnelVolumeLead, pool.MaxZ + TunnelVolumeLead);
        var (tunnelCenter, tunnelSize) = tunnelArea.Box(DriveLayout.TunnelFloorY - 1f, DriveLayout.GroundY + TunnelVolumeHeadroom);
        var tunnel = level.Volume("Tunnel", SceneObject.Untagged, tunnelCenter, tunnelSize);
        tunnel.Transform.SetParent(water.Transform, keepWorldPose: true);
        tunnel.AddBehaviour<WaterExcept>();
        water.AddBehaviour<WaterTop>();
    }

    /// <summary>The pit: a tiled floor either side of the tunnel and a wall all round, open where the road goes through.</summary>
    private static void BuildBasin(LevelBuilder level, DriveMaterials materials, Area pool)
    {
        var floorY = DriveLayout.TunnelFloorY;
        var tunnelOuterLeft = DriveLayout.RoadLeftX - WallThickness;
        var tunnelOuterRight = DriveLayout.RoadRightX + WallThickness;
        foreach (var side in new[] { pool with { MaxX = tunnelOuterLeft }, pool with { MinX = tunnelOuterRight } })
        {
            level.Surface(GroundMeshes.Flat(side, floorY, 12f, 3f), Matrix4x4.Identity, materials.PoolTiles);
        }

        var height = DriveLayout.KerbY - floorY;
        var midY = floorY + (height / 2f);
        var sideLength = pool.Depth + (2f * WallThickness);
        level.Box("Pool wall", new Vector3(pool.MinX - (WallThickness / 2f), midY, pool.Center.Y), new Vector3(WallThickness, height, sideLength), materials.PoolTiles, Color.White, GameLayers.CameraObstacle);
        level.Box("Pool wall", new Vector3(pool.MaxX + (WallThickness / 2f), midY, pool.Center.Y), new Vector3(WallThickness, height, sideLength), materials.PoolTiles, Color.White, GameLayers.CameraObstacle);

        // The end walls stop at the tunnel; above its mouth a lintel closes the gap up to the kerb.
        var lintelBottom = DriveLayout.TunnelRoofY;
        foreach (var z in new[] { pool.MinZ - (WallThickness / 2f), pool.MaxZ + (WallThickness / 2f) })
        {
            foreach (var (from, to) in new[] { (pool.MinX, tunnelOuterLeft), (tunnelOuterRight, pool.MaxX) })
            {
                level.Box("Pool wall", new Vector3((from + to) / 2f, midY, z), new Vector3(to - from, height, WallThickness), materials.PoolTiles, Color.White, GameLayers.CameraObstacle);
            }

            var lintelHeight = DriveLayout.KerbY - lintelBottom;
            level.Box("Tunnel lintel", new Vector3(DriveLayout.RoadX, lintelBottom + (lintelHeight / 2f), z), new Vector3(tunnelOuterRight - tunnelOuterLeft, lintelHeight, WallThickness), materials.Painted, Concrete, GameLayers.CameraObstacle);
        }
    }

    private static void BuildTunnel(LevelBuilder level, DriveMaterials materials, Area pool)
    {
        var floorY = DriveLayout.TunnelFloorY;
        var wallHeight = DriveLayout.TunnelRoofY - floorY + 1f;
        var wallMidY = floorY - 1f + (wallHeight / 2f);
        foreach (var x in new[] { DriveLayout.RoadLeftX - (WallThickness / 2f), DriveLayout.RoadRightX + (WallThickness / 2f) })
        {
            level.Box("Tunnel wall", new Vector3(x, wallMidY, pool.Center.Y), new Vector3(WallThickness, wallHeight, pool.Depth), materials.Painted, Concrete, GameLayers.CameraObstacle);
        }

        var roofWidth = (2f * DriveLayout.RoadHalfWidth) + (2f * WallThickness);
        level.Box("Tunnel roof", new Vector3(DriveLayout.RoadX, DriveLayout.TunnelRoofY + (RoofThickness / 2f), pool.Center.Y), new Vector3(roofWidth, RoofThickness, pool.Depth), materials.Painted, Concrete, GameLayers.CameraObstacle);
    }
}
