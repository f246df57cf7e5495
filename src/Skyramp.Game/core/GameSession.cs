using Skyramp.Game.Content;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

/// <summary>Starts a game on an engine with all game-wide state as a new process has it.</summary>
public static class GameSession
{
    /// <summary>The screen and the application settings are the host's and are left as they are.</summary>
    public static void Begin(Engine engine)
    {
        Config.Reset();
        SingletonRegistry.ResetAll();
        CosSinFast.Clear();
        GameRandom.Reset();
        SessionCar.Reset();
        AudioSystem.Reset();
        AudioSystem.Attach(engine);
        CoreResources.Register(engine);
        GameContent.Register(engine);
    }
}
