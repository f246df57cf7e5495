namespace Skyramp.Game.Content.Levels;

// One level file as it is written: every field may be missing or wrong until the validator has
// passed it, so nothing here is trusted. Points are [x, y, z] in world metres, headings in degrees
// about +Y (0 faces +Z, 90 faces +X).

/// <summary>A whole level: its pieces, its race and its look.</summary>
public sealed record LevelFile
{
    public string? Title { get; init; }

    /// <summary>The three-star time, seconds.</summary>
    public float? TargetSeconds { get; init; }

    /// <summary>The longest the autopilot may take from the start to the finish, seconds; a slower run fails the level check.</summary>
    public float? AutopilotSeconds { get; init; }

    public LevelSkyEntry? Sky { get; init; }

    /// <summary>Height of the "Terrain" ground far below the roads, metres.</summary>
    public float? TerrainY { get; init; }

    public List<RoadEntry>? Roads { get; init; }

    public List<PieceEntry>? Pieces { get; init; }

    public BoxEntry? StartLine { get; init; }

    public List<CheckpointEntry>? Checkpoints { get; init; }

    public List<PickupEntry>? Pickups { get; init; }

    public FinishEntry? Finish { get; init; }

    public List<SceneryItemEntry>? Scenery { get; init; }

    /// <summary>Where a car drives from the start to the finish, through every checkpoint.</summary>
    public List<float[]>? RacingLine { get; init; }

    /// <summary>Places on the racing line a car should not pass faster than its mark (a jump's lip).</summary>
    public List<SpeedMarkEntry>? SpeedMarks { get; init; }

    /// <summary>Cars standing ready for a player on foot (the ramp levels).</summary>
    public List<ParkedCarEntry>? ParkedCars { get; init; }

    /// <summary>Where a player on foot starts (the ramp levels).</summary>
    public PoseEntry? CharacterSpawn { get; init; }
}

public sealed record ParkedCarEntry
{
    /// <summary>On the ground under the car's middle.</summary>
    public float[]? At { get; init; }

    public float Yaw { get; init; }

    /// <summary>The car's number in the car list.</summary>
    public int? Car { get; init; }
}

public sealed record SpeedMarkEntry
{
    /// <summary>On or near the racing line.</summary>
    public float[]? At { get; init; }

    /// <summary>km/h.</summary>
    public float? MaxSpeed { get; init; }
}

/// <summary>An elevated road through its points, on a smooth curve.</summary>
public sealed record RoadEntry
{
    public List<RoadPointEntry>? Points { get; init; }

    /// <summary>Metres from edge to edge.</summary>
    public float? Width { get; init; }

    /// <summary>A low wall along each edge.</summary>
    public bool Rails { get; init; }

    /// <summary>"asphalt" or "concrete".</summary>
    public string? Surface { get; init; }
}

public sealed record RoadPointEntry
{
    public float[]? At { get; init; }

    /// <summary>Degrees the road rolls about its direction here; positive lifts its left edge.</summary>
    public float Bank { get; init; }
}

/// <summary>
/// A ramp, landing, wall, platform, glass pane, water, speed pad or zone: which fields count depends on
/// <see cref="Type"/> (see docs/levels.md).
/// </summary>
public sealed record PieceEntry
{
    public string? Type { get; init; }

    public float[]? At { get; init; }

    /// <summary>Width, height and length, metres.</summary>
    public float[]? Size { get; init; }

    public float Yaw { get; init; }

    /// <summary>A platform's slide from the middle to either end, metres.</summary>
    public float[]? Travel { get; init; }

    /// <summary>A platform's time for one slide there and back, seconds.</summary>
    public float? PeriodSeconds { get; init; }

    /// <summary>A camera shot's values.</summary>
    public ShotEntry? Shot { get; init; }
}

/// <summary>A detached camera shot: where the camera starts, how fast it flies, how long, and whether time slows.</summary>
public sealed record ShotEntry
{
    public float[]? Start { get; init; }

    public float? Speed { get; init; }

    public float? Seconds { get; init; }

    public bool SlowMotion { get; init; }
}

/// <summary>A trigger box: its centre, full size and heading.</summary>
public sealed record BoxEntry
{
    public float[]? Center { get; init; }

    public float[]? Size { get; init; }

    public float Yaw { get; init; }
}

public sealed record PoseEntry
{
    /// <summary>On the road's surface.</summary>
    public float[]? At { get; init; }

    public float Yaw { get; init; }
}

public sealed record CheckpointEntry
{
    public PoseEntry? Spawn { get; init; }

    public BoxEntry? Trigger { get; init; }

    public int? Coins { get; init; }

    /// <summary>Top speed from here on, km/h; 0 keeps the car's own.</summary>
    public float MaxSpeed { get; init; }

    public bool NoNos { get; init; }
}

public sealed record PickupEntry
{
    /// <summary>"nos", "time" or "star".</summary>
    public string? Kind { get; init; }

    public float[]? At { get; init; }
}

public sealed record FinishEntry
{
    public BoxEntry? Trigger { get; init; }

    public ShotEntry? Shot { get; init; }
}

public sealed record SceneryItemEntry
{
    /// <summary>"tower", "rock" or "balloon".</summary>
    public string? Kind { get; init; }

    /// <summary>The bottom middle.</summary>
    public float[]? At { get; init; }

    public float[]? Size { get; init; }

    /// <summary>"#RRGGBB".</summary>
    public string? Color { get; init; }
}

public sealed record LevelSkyEntry
{
    public string? Top { get; init; }

    public string? Horizon { get; init; }

    public float? FogStart { get; init; }

    public float? FogEnd { get; init; }

    /// <summary>The sun's pitch and heading, degrees.</summary>
    public float SunPitch { get; init; } = 50f;

    public float SunYaw { get; init; } = 30f;
}
