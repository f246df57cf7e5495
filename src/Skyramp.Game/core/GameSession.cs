using Skyramp.Game.Content;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Content.Levels;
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
    /// <param name="levelDirectory">Where the GT level files are read from; by default the ones that ship with the game.</param>
    /// <param name="freeLevelDirectory">Where the ramp level files are read from; by default the ones that ship with the game.</param>
    public static void Begin(Engine engine, string? levelDirectory = null, string? freeLevelDirectory = null) =>
        Begin(engine, SessionLevels.Read(levelDirectory, freeLevelDirectory));

    /// <summary>A session on levels already read.</summary>
    public static void Begin(Engine engine, SessionLevels levels)
    {
        GameState.ResetSession();
        AudioSystem.Attach(engine);
        CoreResources.Register(engine);
        GameContent.Register(engine, levels);
        MenuCatalogue.Fill(CarResources.MenuEntries, CharacterCatalogue.MenuEntries, levels.Gt.Slots);
    }
}
