namespace Skyramp.Game.Vehicle;

/// <summary>The tags level volumes and objects are recognised by.</summary>
public static class LevelTags
{
    public const string Finish = "Finish";
    public const string FinishGT = "FinishGT";
    public const string DeadZone = "DeadZone";
    public const string DecrocheCam = "DecrocheCam";
    public const string Speed = "Speed";
    public const string Moving = "Moving";
    public const string DontAllege = "DontAllege";

    /// <summary>Released to physics when the car touches it.</summary>
    public const string FR = "FR";

    /// <summary>The car's roof marker: the car is in the water once it goes under.</summary>
    public const string TopWater = "TopWater";

    /// <summary>Ground the driver may not touch: the car hitting it throws the driver out.</summary>
    public const string Terrain = "Terrain";

    /// <summary>Hits against it never damage the car.</summary>
    public const string NoDamage = "NoDamage";
}
