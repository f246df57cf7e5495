namespace Skyramp.Game.Core;

/// <summary>Paths of the resources the game creates objects from.</summary>
public static class ResourcePaths
{
    /// <summary>The shared button-click sound object.</summary>
    public const string ClicButton = "ClicButton";

    /// <summary>Car <paramref name="number"/> (0-based), with its controller.</summary>
    public static string SmashCar(int number) => "car/SmashCar" + number;

    /// <summary>Walking character <paramref name="number"/> (0-based).</summary>
    public static string Character(int number) => "character/Character" + number;

    /// <summary>Driving music track <paramref name="number"/> (0-based), a looping sound object.</summary>
    public static string Music(int number) => "music/music" + number;
}
