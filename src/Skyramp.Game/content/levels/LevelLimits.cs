namespace Skyramp.Game.Content.Levels;

/// <summary>The ranges a level file's values must keep to; docs/levels.md lists the same.</summary>
internal static class LevelLimits
{
    public const float WorldMetres = 20000f;
    public const float MinTargetSeconds = 10f;
    public const float MaxTargetSeconds = 600f;
    public const float MinAutopilotSeconds = 30f;
    public const int MaxParkedCars = 20;
    public const float MinRoadWidth = 6f;
    public const float MaxRoadWidth = 30f;
    public const float MaxBankDegrees = 45f;
    public const int MaxRoadPoints = 400;
    public const float MinRampDegrees = 3f;
    public const float MaxRampDegrees = 25f;
    public const float MinPieceMetres = 0.05f;
    public const float MaxPieceMetres = 1000f;
    public const float MinBoxMetres = 0.5f;
    public const int MaxCheckpoints = 40;
    public const int MaxCoins = 10000;
    public const float MaxSpeedKmh = 400f;
    public const float MinSpeedMarkKmh = 10f;

    /// <summary>How far a speed mark may lie from the racing line.</summary>
    public const float SpeedMarkOffLineMetres = 10f;
    public const float MaxShotSpeed = 200f;
    public const float MinShotSeconds = 0.1f;
    public const float MaxShotSeconds = 20f;
    public const float MaxPeriodSeconds = 120f;
    public const float MinPeriodSeconds = 1f;
    public const int MaxRacingLinePoints = 5000;
    public const float MaxFogMetres = 10000f;

    /// <summary>How far a racing line point or a spawn may lie beyond a road's edge or a ramp's side.</summary>
    public const float OffRoadMarginMetres = 2f;

    /// <summary>How far above or below a road's surface a racing line point or a spawn counts as on it.</summary>
    public const float OnRoadHeightMetres = 6f;

    /// <summary>How far a spawn may face off the road's direction.</summary>
    public const float SpawnHeadingDegrees = 30f;

    /// <summary>The "Terrain" ground lies at least this far below the lowest road.</summary>
    public const float TerrainDropMetres = 60f;
}
