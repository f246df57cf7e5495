using Skyramp.Game.Core;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>Every call the camera makes to the control layout; none while there is no layout.</summary>
internal static class ControlLayoutLink
{
    public static void ChangeControl(Config.PlayerControlEnum control) => Config.MyGUI?.ChangeControl(control);
}
