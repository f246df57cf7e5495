namespace Skyramp.Game.Core;

/// <summary>
/// The car picked for this run only (the command line's --car): placing the player's car prefers it
/// to the saved "car-id", which is never written here, so the next run drives the saved car again.
/// </summary>
public static class SessionCar
{
    public static int? Number { get; set; }

    /// <summary>The car to place: this run's pick, else the saved choice; clamped to the cars there are.</summary>
    public static int Resolve() => Math.Clamp(Number ?? Keys.CarId.Get(), 0, StartUp.LastCarNumber);

    public static void Reset() => Number = null;
}
