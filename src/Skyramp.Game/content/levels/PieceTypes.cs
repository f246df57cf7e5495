namespace Skyramp.Game.Content.Levels;

/// <summary>The names a piece's "type" may take, and the other closed word lists of a level file.</summary>
public static class PieceTypes
{
    public const string Ramp = "ramp";
    public const string Landing = "landing";
    public const string Wall = "wall";
    public const string Platform = "platform";
    public const string Glass = "glass";
    public const string Water = "water";
    public const string SpeedPad = "speedPad";
    public const string DontAllege = "dontAllege";
    public const string DecrocheCam = "decrocheCam";
    public const string DeadZone = "deadZone";

    public static readonly string[] All = { Ramp, Landing, Wall, Platform, Glass, Water, SpeedPad, DontAllege, DecrocheCam, DeadZone };

    public static readonly string[] Surfaces = { "asphalt", "concrete" };

    public static readonly string[] PickupKinds = { "nos", "time", "star" };

    public static readonly string[] SceneryKinds = { "tower", "rock", "balloon" };

    /// <summary>Ramps and landings: the pieces a car drives on besides roads.</summary>
    public static bool IsSlope(string? type) => type is Ramp or Landing;
}
