using Skyramp.Game.Core;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Core;

/// <summary>A fresh process: default screen and app settings, an empty store, a new engine and session.</summary>
internal sealed class GameSessionFixture
{
    public GameSessionFixture(Action<PrefsStore>? saved = null)
    {
        GameState.ResetAll();
        saved?.Invoke(PrefsStore.Current);
        Engine = new Engine();
        GameSession.Begin(Engine);
    }

    public Engine Engine { get; }

    /// <summary>Registers a scene holding only a StartUp of the given kind.</summary>
    public void AddScene(string name, Config.SceneEnum kind = Config.SceneEnum.Game, bool initCar = false) =>
        Engine.Scenes.Register(name, e => new SceneObject("StartUp", e).AddBehaviour(new StartUp { Scene = kind, initCAR = initCar }));

    /// <summary>Registers and loads a one-StartUp scene.</summary>
    public void Load(string name, Config.SceneEnum kind = Config.SceneEnum.Game, bool initCar = false)
    {
        AddScene(name, kind, initCar);
        Engine.Scenes.Load(name);
    }

    /// <summary>Runs frames of 0.1 s of real time.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(0.1f);
        }
    }
}
