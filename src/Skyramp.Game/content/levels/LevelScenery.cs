/*
 * Builds the scenery of a level in one pass over its items, giving each a shape, material, layer
 * and fallback colour by its kind. It relies on LevelValidator having checked the sizes and kinds
 * first.
 */
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Levels;

/// <summary>What floats round the circuit: towers the camera keeps out of, rocks and balloons drawn only.</summary>
internal static class LevelScenery
{
    private static readonly Color TowerColor = Color.FromHex(0xA7B3C2);
    private static readonly Color RockColor = Color.FromHex(0x8C6A4A);
    private static readonly Color BalloonColor = Color.FromHex(0xD8413A);

    public static void Build(LevelBuilder builder, DriveMaterials materials, IReadOnlyList<SceneryItemEntry> items)
    {
        foreach (var item in items)
        {
            var at = LevelVectors.Of(item.At);
            var size = LevelVectors.Of(item.Size);
            // The item's point is the middle of its underside, so the shape's centre is half its
            // height above.
            var middle = at + new System.Numerics.Vector3(0f, size.Y / 2f, 0f);
            switch (item.Kind)
            {
                case "tower":
                    builder.Box("Tower", middle, size, materials.Painted, LevelColors.Parse(item.Color, TowerColor), GameLayers.FarScenery);
                    break;
                case "rock":
                    builder.Decor(Primitives.Box(size), LevelBuilder.Pose(middle), materials.OffRoad, GameLayers.FarScenery, LevelColors.Parse(item.Color, RockColor));
                    break;
                default:
                    // The sphere is made to the width, then stretched by size over width: a size
                    // of (4, 6, 4) gives radius 2 and scale (1, 1.5, 1). The width must not be
                    // zero.
                    builder.Decor(Primitives.Sphere(size.X / 2f), LevelBuilder.Pose(middle, 0f, size / size.X), materials.Painted, GameLayers.MidScenery, LevelColors.Parse(item.Color, BalloonColor));
                    break;
            }
        }
    }
}
