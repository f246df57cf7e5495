using Skyramp.Platform.Input.Actions;

namespace Skyramp.Game.Input;

/// <summary>
/// A program that plays the player's controls (the autopilot): once per frame, with the player's
/// devices and on-screen controls, it holds the actions it wants, so the router gates and shapes
/// them exactly as a player's.
/// </summary>
public interface IActionProgram
{
    void HoldActions(InputActions<GameAction> actions);
}
