/*
 * Lays the driving scene's ground into the level builder, with the positions taken from
 * DriveLayout. Build covers the plateau with grass except where the road, the pool and the rough
 * patch go, then lays the rough patch and the road in their own gaps. It calls BuildTrenchWalls
 * twice, for the descent before the pool and the climb after it, so the stretch beside the pool
 * gets no wall here.
 */
using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Drive;

/// <summary>The plateau, the rough patch that ejects the driver, and the road with its trench walls.</summary>
internal static class DriveGround
{
    private const float CellMetres = 20f;
    private const float GrassMetresPerTile = 8f;
    private const float RoadMetresPerTile = 12f;
    private const float RoadStepMetres = 4f;
    private const float WallThickness = 0.5f;

    private static readonly Color Concrete = Color.FromHex(0xB9B6AE);

    public static void Build(LevelBuilder level, DriveMaterials materials)
    {
        // Road and pool overlap where the tunnel runs; Without copes with that, so the holes need
        // not be disjoint. With the present layout it leaves 11 grass pieces.
        var holes = new[] { DriveLayout.Road, DriveLayout.Pool, DriveLayout.OffRoad };
        foreach (var piece in DriveLayout.Plateau.Without(holes))
        {
            // The mesh is made in world coordinates, hence the identity matrix.
            level.Surface(GroundMeshes.Flat(piece, DriveLayout.GroundY, CellMetres, GrassMetresPerTile), Matrix4x4.Identity, materials.Grass);
        }

        var rough = GroundMeshes.Bumpy(DriveLayout.OffRoad, DriveLayout.GroundY, DriveLayout.OffRoadBumpHeight, 4f, GrassMetresPerTile);
        level.Surface(rough, Matrix4x4.Identity, materials.OffRoad, tag: LevelTags.Terrain);

        var road = GroundMeshes.Strip(DriveLayout.RoadProfile, DriveLayout.RoadLeftX, DriveLayout.RoadRightX, RoadStepMetres, RoadMetresPerTile);
        level.Surface(road, Matrix4x4.Identity, materials.Road);
        BuildTrenchWalls(level, materials, DriveLayout.TrenchStartZ, DriveLayout.PoolStartZ);
        BuildTrenchWalls(level, materials, DriveLayout.PoolEndZ, DriveLayout.TrenchEndZ);
    }

    /// <summary>Where the road dips below the plateau, a wall on each side holds the ground back.</summary>
    private static void BuildTrenchWalls(LevelBuilder level, DriveMaterials materials, float fromZ, float toZ)
    {
        // The wall starts 1 m under the tunnel floor and ends at the kerb: from 32 to 40.4, so 8.4
        // m high.
        var bottom = DriveLayout.TunnelFloorY - 1f;
        var height = DriveLayout.KerbY - bottom;
        // Half a thickness outwards puts the inner face flush with the road's edge, so the wall
        // takes no road width.
        foreach (var x in new[] { DriveLayout.RoadLeftX - (WallThickness / 2f), DriveLayout.RoadRightX + (WallThickness / 2f) })
        {
            var center = new Vector3(x, bottom + (height / 2f), (fromZ + toZ) / 2f);
            level.Box("Trench wall", center, new Vector3(WallThickness, height, toZ - fromZ), materials.Painted, Concrete, GameLayers.CameraObstacle);
        }
    }
}
