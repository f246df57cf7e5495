using Skyramp.Game.Core;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>What the camera uses of the on-screen control layout (ManageGUI, registered as Config.MyGUI).</summary>
public interface IControlLayout
{
    /// <summary>Shows the control group of what the player now controls.</summary>
    void ChangeControl(Config.PlayerControlEnum control);
}

/// <summary>Every call the camera makes to the control layout; none while there is no layout.</summary>
internal static class ControlLayoutLink
{
    public static void ChangeControl(Config.PlayerControlEnum control) => Config.MyGUI?.ChangeControl(control);
}
