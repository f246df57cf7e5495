using System.Numerics;
using Skyramp.Game.Content.Menu;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.App;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using Skyramp.Tests.Core;

namespace Skyramp.Tests.MenuStandIn;

/// <summary>
/// A fresh session showing the stand-in menu for the given slots, from a store the test writes
/// first, in a 1280 × 720 window with scripted input read as the window reads it. "GT" is a dummy
/// scene that counts its loads.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    public MenuRig(IReadOnlyList<LevelSlot> slots, Action<PrefsStore>? saved = null, string scene = Constant.MENU)
    {
        Engine = new GameSessionFixture(saved).Engine;
        Screen.Width = 1280;
        Screen.Height = 720;
        MenuStandInScene.Register(Engine, () => slots);
        Engine.Scenes.Register(Constant.GTMODE, _ => GTLoads++);
        Script = new InputScript();
        Engine.ReadInput = () =>
        {
            Script.ReadFrame();
            UiEvents.Process(Engine);
        };
        Engine.Scenes.Load(scene);
        Frames(2);
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    public int GTLoads { get; private set; }

    public LevelMenu Menu => Engine.Find(MenuStandInScene.MenuObjectName)!.GetBehaviour<LevelMenu>()!;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(0.02f);
        }
    }

    public void Click(UiRect target)
    {
        Script.MoveMouse(target.ScreenRect.Center).Hold(MouseButton.Left);
        Frames();
        Script.Release(MouseButton.Left);
        Frames();
    }

    /// <summary>A finger down on the middle of the element and up again, a frame apart.</summary>
    public void Tap(UiRect target)
    {
        var at = target.ScreenRect.Center;
        Script.Touch(1, at, TouchPhase.Began);
        Frames();
        Script.Touch(1, at, TouchPhase.Ended);
        Frames();
    }

    public void Press(Key key)
    {
        Script.Hold(key);
        Frames();
        Script.Release(key);
        Frames();
    }

    public void Dispose() => GameState.ResetAll();
}
