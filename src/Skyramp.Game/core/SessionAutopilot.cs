using Skyramp.Game.Content.Gt;

namespace Skyramp.Game.Core;

/// <summary>This run's --autopilot: the GT levels are driven along their racing line instead of by the player.</summary>
public static class SessionAutopilot
{
    public static bool Enabled { get; set; }

    /// <summary>Told once how each autopilot run of a GT level ended.</summary>
    public static Action<RunReport>? Report { get; set; }

    public static void Reset()
    {
        Enabled = false;
        Report = null;
    }
}
