using Skyramp.Game.Content;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Content.Characters;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

/// <summary>Starts a game on an engine with all game-wide state as a new process has it.</summary>
public static class GameSession
{
    /// <summary>
    /// The screen, the application settings and the loaded font are the host's and are left as
    /// they are; everything else a session can change starts again from its defaults.
    /// </summary>
    public static void Begin(Engine engine)
    {
        GameState.ResetSession();
        AudioSystem.Attach(engine);
        CoreResources.Register(engine);
        GameContent.Register(engine);
        MenuCatalogue.Fill(CarResources.MenuEntries, CharacterCatalogue.MenuEntries);
    }
}
