using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// Puts the GT level manager into the scene being built, with its look: the coin counter, the
/// in-level panel and the countdown digits, each digit a face and its shadow that fly in from
/// opposite sides off screen and meet at the centre.
/// </summary>
public static class StoryModeManagerLook
{
    public const string ObjectName = "StoryModeManager";

    /// <param name="levels">The level roots by level index.</param>
    /// <param name="tutorial">The driving tutorial overlay, when the scene has one.</param>
    /// <param name="controller">Shown when the scene starts, when the scene has one.</param>
    /// <param name="coinLabel">The HUD's coin counter, to show the balance in; without one the manager has a chip of its own.</param>
    public static StoryModeManager Build(Engine engine, IReadOnlyList<SceneObject> levels, SceneObject? tutorial = null, SceneObject? controller = null, UiText? coinLabel = null)
    {
        var holder = new SceneObject(ObjectName, engine);
        holder.SetActive(false);
        var manager = holder.AddBehaviour(new StoryModeManager { UITutorial = tutorial, Controller = controller });
        manager.LevelGT.AddRange(levels);

        var safe = LevelPanelLook.SafeArea(engine, "CanvasStory", holder);
        BuildCoins(safe, manager, coinLabel);
        BuildCountdown(safe, manager);
        holder.SetActive(true);
        return manager;
    }

    private static void BuildCoins(UiRect safe, StoryModeManager manager, UiText? coinLabel)
    {
        var panel = LevelPanelLook.Build(safe, coinLabel);
        manager.TextCoin1 = panel.Coins1;
        manager.a = panel.Panel.SceneObject;
        manager.LevelLabel = panel.Label;
        manager.TextCoin2 = panel.Coins2;
    }

    private static void BuildCountdown(UiRect safe, StoryModeManager manager)
    {
        var digits = CountdownLook.Build(safe);
        manager.CenterPoin = digits.Centre;
        manager.Number_3a = digits.Three.Face;
        manager.Number_3b = digits.Three.Shadow;
        manager.Number_2a = digits.Two.Face;
        manager.Number_2b = digits.Two.Shadow;
        manager.Number_1a = digits.One.Face;
        manager.Number_1b = digits.One.Shadow;
        manager.Go_1 = digits.Go.Face;
        manager.Go_2 = digits.Go.Shadow;
    }
}
