/*
 * Lines the road with barriers, billboards, towers and bollards, all placed by fixed arithmetic on
 * DriveLayout, so each build gives the same scene. Solid pieces go through LevelBuilder.Box, which
 * makes a collider at once, while bollards go through Decor and are only drawn. Drawn geometry is
 * just gathered here and merged in LevelBuilder.Finish, so Build has to run before that. The layer
 * passed with each piece also sets how long a stretch LevelBatch merges: 100 m for near, 200 m for
 * mid and 400 m for far scenery.
 */
using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// What stands round the road: barriers at its ends, billboards beside it and towers further out
/// (all of which the camera keeps out of), and bollards along its edges that only show up close.
/// </summary>
internal static class Scenery
{
    private const float BillboardSpacing = 60f;
    /// <summary>
    /// Metres from the road's middle line, whereas BollardOffset counts outwards from its edges.
    /// </summary>
    private const float BillboardOffset = 24f;
    private const float TowerSpacing = 160f;
    private const float BollardSpacing = 15f;
    private const float BollardOffset = 1.4f;

    /// <summary>Nothing stands in the pool or the trench round it.</summary>
    private static readonly (float From, float To) PoolStretch = (DriveLayout.TrenchStartZ - 10f, DriveLayout.TrenchEndZ + 10f);

    private static readonly Color[] BoardColors = { Color.FromHex(0xD8413A), Color.FromHex(0x3D7BD9), Color.FromHex(0xE9C33B), Color.FromHex(0x8E5CC4) };
    private static readonly Color Steel = Color.FromHex(0x6B7078);
    private static readonly Color TowerColor = Color.FromHex(0xA7B3C2);
    private static readonly Color BarrierColor = Color.FromHex(0xD9D4C8);

    public static void Build(LevelBuilder level, DriveMaterials materials)
    {
        var y = DriveLayout.GroundY;
        foreach (var z in new[] { DriveLayout.RoadStartZ - 1f, DriveLayout.RoadEndZ + 1f })
        {
            level.Box("Barrier", new Vector3(DriveLayout.RoadX, y + 1.25f, z), new Vector3(2f * (DriveLayout.RoadHalfWidth + 2f), 2.5f, 1.2f), materials.Painted, BarrierColor, GameLayers.CameraObstacle);
        }

        var index = 0;
        // The index advances even when the pool skips a board, so side and colour depend on the
        // position along the road alone.
        for (var z = DriveLayout.RoadStartZ + 40f; z < DriveLayout.RoadEndZ; z += BillboardSpacing, index++)
        {
            if (z > PoolStretch.From && z < PoolStretch.To)
            {
                continue;
            }

            var side = index % 2 == 0 ? -1f : 1f;
            var x = DriveLayout.RoadX + (side * BillboardOffset);
            level.Box("Billboard post", new Vector3(x, y + 5f, z), new Vector3(0.8f, 10f, 0.8f), materials.Painted, Steel, GameLayers.MidScenery);
            // Spans 9.5 to 14.5 m above ground, overlapping the 10 m post by half a metre so no
            // gap shows.
            level.Box("Billboard", new Vector3(x, y + 12f, z), new Vector3(9f, 5f, 0.5f), materials.Painted, BoardColors[index % BoardColors.Length], GameLayers.MidScenery, yaw: side * 20f);
        }

        for (var z = DriveLayout.Plateau.MinZ + 60f; z < DriveLayout.Plateau.MaxZ; z += TowerSpacing)
        {
            foreach (var x in new[] { DriveLayout.Plateau.MinX + 80f, DriveLayout.Plateau.MaxX - 90f })
            {
                // Whole metres modulo 5 pick one of five heights from 50 to 82 m: z + x = -123.4
                // gives 123, remainder 3, so 74 m.
                var height = 50f + (((int)MathF.Abs(z + x) % 5) * 8f);
                level.Box("Tower", new Vector3(x, y + (height / 2f), z), new Vector3(22f, height, 22f), materials.Painted, TowerColor, GameLayers.FarScenery);
            }
        }

        var bollard = Primitives.Cylinder(0.14f, 0.9f, segments: 10);
        for (var z = DriveLayout.RoadStartZ + 10f; z < DriveLayout.RoadEndZ; z += BollardSpacing)
        {
            if (z > PoolStretch.From && z < PoolStretch.To)
            {
                continue;
            }

            foreach (var x in new[] { DriveLayout.RoadLeftX - BollardOffset, DriveLayout.RoadRightX + BollardOffset })
            {
                // Colours alternate by position: z = 30 gives 2, white; z = 45 gives 3, red. A
                // negative odd quotient leaves -1, which is red too.
                var tint = ((int)(z / BollardSpacing) % 2 == 0) ? Color.White : Color.FromHex(0xE0452F);
                level.Decor(bollard, LevelBuilder.Pose(new Vector3(x, y + 0.45f, z)), materials.Painted, GameLayers.NearScenery, tint);
            }
        }
    }
}
