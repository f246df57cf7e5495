using Skyramp.Platform.Physics;

namespace Skyramp.Game.Vehicle;

/// <summary>The physics and render layers the game gives a meaning to.</summary>
public static class GameLayers
{
    /// <summary>The player's car and the parts that break off it.</summary>
    public const int PlayerCar = 8;

    /// <summary>Level geometry the camera must not pass through.</summary>
    public const int CameraObstacle = 9;

    /// <summary>The walking character.</summary>
    public const int Character = 12;

    /// <summary>Scenery drawn up to 100 m only.</summary>
    public const int NearScenery = 13;

    /// <summary>Scenery drawn up to 200 m that also blocks the camera.</summary>
    public const int MidScenery = 14;

    /// <summary>Scenery drawn up to 400 m that also blocks the camera.</summary>
    public const int FarScenery = 15;

    /// <summary>What the chase camera keeps out of: layers 9, 14 and 15 (0xC200).</summary>
    public static readonly int CameraObstacles = PhysicsLayers.MaskOf(CameraObstacle, MidScenery, FarScenery);
}
