using System.Numerics;
using Skyramp.Game.Content.Menu;
using Skyramp.Game.Core;
using Skyramp.Game.LevelSelect;
using Skyramp.Game.Missions;
using Skyramp.Platform.App;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using Skyramp.Tests.Core;
using Skyramp.Tests.StoryMode;

namespace Skyramp.Tests.MenuStandIn;

/// <summary>
/// A fresh session showing the stand-in menu with the given numbers of free-mode and GT tiles,
/// from a store the test writes first, in a 1280 × 720 window with scripted input read as the
/// window reads it. "GT" is a dummy scene that counts its loads.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    public MenuRig(int rampTiles, int gtTiles, Action<PrefsStore>? saved = null, string scene = Constant.MENU)
    {
        Engine = new GameSessionFixture(saved).Engine;
        Screen.Width = 1280;
        Screen.Height = 720;
        GameManager.Instance.maxLevelRamp = rampTiles;
        GameManager.Instance.maxLevelGT = gtTiles;
        var slots = Enumerable.Range(0, gtTiles).Select(i => new LevelSlot(i, "Circuit " + i, true)).ToArray();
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

    public LoadMode Mode => Engine.Find(MenuStandInScene.MenuObjectName)!.GetBehaviour<LoadMode>()!;

    public SceneObject Overlay => Config.inGara!.LoadingUI!;

    /// <summary>Starts the screen's ad network; its interstitials stay open until closed.</summary>
    public AdsDouble AddAds() => new SceneObject("Ads", Engine).AddBehaviour(new AdsDouble());

    public void Click(LevelTileItem tile) => Click(tile.SceneObject.GetBehaviour<UiRect>()!);

    /// <summary>Clicks the button named <paramref name="name"/> on the panel <paramref name="panel"/>.</summary>
    public void Click(SceneObject panel, string name) =>
        Click(panel.GetBehavioursInChildren<UiButton>().First(b => b.SceneObject.Name == name).UiRect);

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
