namespace Skyramp.Game.Core;

/// <summary>
/// The process-wide blackboard every behaviour reads: the step of play, the mode, who the player
/// controls, the live managers of the current scene, the saved settings and the device profile.
/// </summary>
public static partial class Config
{
    static Config() => Reset();

    /// <summary>Every field back to the value the process starts with.</summary>
    public static void Reset()
    {
        ResetSteps();
        ResetMode();
        ResetRegistry();
        ResetSettings();
        ResetDevice();
        ResetShared();
    }
}
