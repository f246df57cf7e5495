using System.Numerics;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.FreeMode;

/// <summary>
/// Puts the ramp levels' manager into the scene being built, with its look: the coin counter, the
/// in-level panel, its own get-in button beside the parked car the character stands at, and the
/// countdown digits.
/// </summary>
public static class TestGetInCarLook
{
    public const string ObjectName = "TestGetInCar";

    /// <param name="levels">The level roots by level index.</param>
    /// <param name="coinLabel">The HUD's coin counter, to show the balance in.</param>
    public static TestGetInCar Build(Engine engine, IReadOnlyList<SceneObject> levels, UiText? coinLabel = null)
    {
        var holder = new SceneObject(ObjectName, engine);
        holder.SetActive(false);
        var manager = holder.AddBehaviour<TestGetInCar>();
        manager.LevelMega.AddRange(levels);

        var safe = LevelPanelLook.SafeArea(engine, "CanvasFree", holder);
        var panel = LevelPanelLook.Build(safe, coinLabel);
        manager.TextCoin1 = panel.Coins1;
        manager.a = panel.Panel.SceneObject;
        manager.LevelLabel = panel.Label;
        manager.TextCoin2 = panel.Coins2;
        manager.GetInCar = UiBuild.Button(safe, "GetInCar", UiBuild.RightMiddle, new Vector2(-ScreenStyle.Margin, 24f), HudPanel.CarButton, "GET IN", ButtonLook.Primary, manager.OnClickGetInCar).SceneObject;

        manager.Digits = CountdownLook.Build(safe);
        holder.SetActive(true);
        return manager;
    }
}
