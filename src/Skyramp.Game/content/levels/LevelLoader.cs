using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Missions;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// Builds a checked level under one root: the roads as merged surfaces the car drives on (tagged
/// <see cref="RoadTag"/>), rails as walls, the pieces, the finish with its shot, a dead zone under
/// everything so a car that falls is lost, the "Terrain" ground far below, the scenery, sky and fog.
/// </summary>
public static class LevelLoader
{
    /// <summary>The tag of every road surface: a car (or a test's ray) knows it is on the road.</summary>
    public const string RoadTag = "Road";

    /// <summary>The dead zone lies this far below the lowest road, and reaches this far out beyond the level.</summary>
    private const float DeadZoneDrop = 35f;
    private const float DeadZoneReach = 600f;
    private const float TerrainReach = 2500f;
    private const float TerrainCellMetres = 1000f;
    private const float TerrainMetresPerTile = 40f;

    private static readonly Color Concrete = Color.FromHex(0x9E9A92);
    private static readonly Color RailColor = Color.FromHex(0xE0452F);
    private static readonly Color SlabColor = Color.FromHex(0x8D8A84);

    public static LoadedLevel Build(Engine engine, ValidLevel valid, string rootName)
    {
        var level = valid.Level;
        var materials = new DriveMaterials();
        var builder = new LevelBuilder(engine, rootName);
        var ground = new LevelGround(level);
        for (var r = 0; r < ground.Roads.Count; r++)
        {
            BuildRoad(builder, materials, level.Roads![r], RoadSpline.Thinned(ground.Roads[r]));
        }

        foreach (var piece in level.Pieces ?? new List<PieceEntry>())
        {
            LevelPieces.Build(builder, materials, piece);
        }

        BuildFinish(builder, level.Finish!);
        BuildBelow(builder, materials, level, ground);
        LevelScenery.Build(builder, materials, level.Scenery ?? new List<SceneryItemEntry>());
        LevelSky.Apply(engine, builder.Root.Transform, level.Sky!);
        builder.Finish();

        var line = level.RacingLine!.Select(LevelVectors.Of).ToList();
        return new LoadedLevel(builder.Root, Placement(level), line, level.TargetSeconds!.Value, level.Title!, LineSpeeds(line, level.SpeedMarks))
        {
            AutopilotSeconds = level.AutopilotSeconds!.Value,
            ParkedCars = (level.ParkedCars ?? new List<ParkedCarEntry>()).Select(c => new ParkedCarPlacement(Pose(c.At, c.Yaw), c.Car!.Value)).ToList(),
            CharacterSpawn = level.CharacterSpawn is { } spawn ? Pose(spawn.At, spawn.Yaw) : null,
        };
    }

    /// <summary>The most a car should do at each racing line point, m/s (0 for no limit): each speed mark on the point nearest it.</summary>
    private static float[] LineSpeeds(List<Vector3> line, List<SpeedMarkEntry>? marks)
    {
        var speeds = new float[line.Count];
        foreach (var mark in marks ?? new List<SpeedMarkEntry>())
        {
            var at = LevelVectors.Of(mark.At);
            var nearest = 0;
            for (var i = 1; i < line.Count; i++)
            {
                if (Vector3.DistanceSquared(line[i], at) < Vector3.DistanceSquared(line[nearest], at))
                {
                    nearest = i;
                }
            }

            var speed = mark.MaxSpeed!.Value / CarPhysics.KmhPerMps;
            speeds[nearest] = speeds[nearest] > 0f ? MathF.Min(speeds[nearest], speed) : speed;
        }

        return speeds;
    }

    private static void BuildRoad(LevelBuilder builder, DriveMaterials materials, RoadEntry road, List<RoadStation> stations)
    {
        var concrete = road.Surface == "concrete";
        builder.Surface(RoadMeshes.Deck(stations), Matrix4x4.Identity, concrete ? materials.Painted : materials.Road, tag: RoadTag, tint: concrete ? Concrete : null);
        builder.Decor(RoadMeshes.Slab(stations), Matrix4x4.Identity, materials.Painted, tint: SlabColor);
        if (road.Rails)
        {
            builder.Decor(RoadMeshes.Rails(stations), Matrix4x4.Identity, materials.Painted, tint: RailColor);
            builder.Collider(RoadMeshes.RailColliders(stations), Matrix4x4.Identity, tag: LevelTags.NoDamage);
        }
    }

    private static void BuildFinish(LevelBuilder builder, FinishEntry finish)
    {
        var box = LevelVectors.Box(finish.Trigger!);
        var shot = finish.Shot!;
        ShotVolume.Add(builder, "Finish", LevelTags.FinishGT, box.Center, box.Size, box.YawDegrees, LevelVectors.Of(shot.Start), LevelPieces.Shot(shot));
    }

    /// <summary>The dead zone a falling car meets, and the ground it would come to rest on.</summary>
    private static void BuildBelow(LevelBuilder builder, DriveMaterials materials, LevelFile level, LevelGround ground)
    {
        var stations = ground.Roads.SelectMany(r => r).ToList();
        var (minX, maxX) = (stations.Min(s => s.Center.X), stations.Max(s => s.Center.X));
        var (minZ, maxZ) = (stations.Min(s => s.Center.Z), stations.Max(s => s.Center.Z));
        var deadY = ground.LowestY - DeadZoneDrop;
        var dead = new Area(minX - DeadZoneReach, maxX + DeadZoneReach, minZ - DeadZoneReach, maxZ + DeadZoneReach);
        var (deadCenter, deadSize) = dead.Box(deadY - 10f, deadY);
        builder.Volume("Dead zone", LevelTags.DeadZone, deadCenter, deadSize);

        var terrainY = level.TerrainY ?? (ground.LowestY - (4f * LevelLimits.TerrainDropMetres));
        var terrain = new Area(minX - TerrainReach, maxX + TerrainReach, minZ - TerrainReach, maxZ + TerrainReach);
        builder.Surface(GroundMeshes.Flat(terrain, terrainY, TerrainCellMetres, TerrainMetresPerTile), Matrix4x4.Identity, materials.Grass, tag: LevelTags.Terrain);
    }

    /// <summary>
    /// A file's gates mark where each checkpoint is reached; the race's checkpoint n is the stretch
    /// from its spawn, closed by the next checkpoint's gate (the last one's by the finish), which is
    /// where it pays and hands the respawn on.
    /// </summary>
    private static RacePlacement Placement(LevelFile level)
    {
        var files = level.Checkpoints!;
        var checkpoints = files.Select((c, i) => new CheckpointPlacement(
            i + 1,
            Pose(c.Spawn!.At, c.Spawn.Yaw),
            LevelVectors.Box(i + 1 < files.Count ? files[i + 1].Trigger! : level.Finish!.Trigger!),
            c.Coins ?? 100,
            c.MaxSpeed,
            c.NoNos)).ToList();
        var pickups = (level.Pickups ?? new List<PickupEntry>()).Select(p => new PickupPlacement(Kind(p.Kind!), LevelVectors.Of(p.At))).ToList();
        return new RacePlacement(LevelVectors.Box(level.StartLine!), checkpoints, pickups);
    }

    private static LevelPose Pose(float[]? at, float yaw) => new(LevelVectors.Of(at), yaw);

    private static PickupKind Kind(string kind) => kind switch
    {
        "nos" => PickupKind.Nos,
        "time" => PickupKind.Time,
        _ => PickupKind.Star,
    };
}
