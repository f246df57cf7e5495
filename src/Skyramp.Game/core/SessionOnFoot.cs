namespace Skyramp.Game.Core;

/// <summary>
/// This run's on-foot start (the command line's --on-foot and --character): the driving scene then
/// starts with the character beside the car. The saved "char-id" is never written here.
/// </summary>
public static class SessionOnFoot
{
    public static bool Enabled { get; set; }

    public static int? Character { get; set; }

    /// <summary>The character to place: this run's pick, else the saved choice.</summary>
    public static int ResolveCharacter() => Character ?? Keys.CharId.Get();

    public static void Reset()
    {
        Enabled = false;
        Character = null;
    }
}
