using System.Globalization;
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.LevelSelect;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Content.Menu;

/// <summary>
/// The small scene that stands for both the home menu and the garage until they are built: the
/// coin balance, a play panel in place of the car stand, and the level selection's mode panel and
/// both grids over the sky.
/// </summary>
public static class MenuStandInScene
{
    public const string MenuObjectName = "LevelSelect";

    // Opaque, so the play panel does not show through, and lighter than the tiles' plates.
    private static readonly Color Backdrop = Color.FromHex(0x1B2D4F);

    /// <summary>Registers the scene under the menu's and the garage's names; <paramref name="gtSlots"/> is asked each time it is built.</summary>
    public static void Register(Engine engine, Func<IReadOnlyList<LevelSlot>> gtSlots)
    {
        engine.Scenes.Register(Constant.MENU, e => Build(e, gtSlots()));
        engine.Scenes.Register(Constant.GARAGE, e => Build(e, gtSlots()));
    }

    public static LoadMode Build(Engine engine, IReadOnlyList<LevelSlot> gtSlots)
    {
        new SceneObject("StartUp", engine).AddBehaviour(new StartUp { Scene = Config.SceneEnum.Garage });
        RenderSettings.SkyTopColor = Color.FromHex(0x2A63B0);
        RenderSettings.SkyHorizonColor = Color.FromHex(0xCFE0EC);

        var holder = new SceneObject(MenuObjectName, engine);
        holder.SetActive(false);
        var mode = holder.AddBehaviour(new LoadMode());
        var garage = holder.AddBehaviour(new StandInGarage { Mode = mode });
        holder.AddBehaviour(new GridKeys { Mode = mode });
        var canvas = DesignFrame.Canvas(engine, "CanvasLevelSelect", HudBuilder.HudOrder, holder);
        var safe = UiBuild.Fill(canvas.UiRect, "SafeArea");
        safe.Add(new ChangeSaveArea { SafeAreaRect = safe });

        mode.PannelSelection = LevelSelectPanels.Selection(safe, mode).SceneObject;
        var background = UiBuild.Fill(safe, "ImageBG");
        UiBuild.Flat(background, Backdrop);
        mode.ImageBG = background.SceneObject;
        (mode.PannelSelectMode, mode.TutMode) = LevelSelectPanels.Modes(safe, mode);

        var game = GameManager.Instance;
        var (freePanel, freeGrid) = LevelSelectPanels.Grid(safe, "SelectMega", "FREE MODE", game.maxLevelRamp, mode);
        for (var i = 0; i < game.maxLevelRamp; i++)
        {
            mode.levelItemsRamp.Add(LevelTileArt.Build(freeGrid, new LevelItem(), i, game.maxLevelRamp, "Ramp " + (i + 1).ToString(CultureInfo.InvariantCulture), mode.LoadLevelsMegaramp));
        }

        mode.SelectMega = freePanel;
        var (gtPanel, gtGrid) = LevelSelectPanels.Grid(safe, "SelectGT", "GT LEVELS", game.maxLevelGT, mode);
        for (var i = 0; i < game.maxLevelGT; i++)
        {
            var title = i < gtSlots.Count ? gtSlots[i].Title : string.Empty;
            mode.levelItemsGT.Add(LevelTileArt.Build(gtGrid, new LevelItemGT(), i, game.maxLevelGT, title, mode.LoadLevelsGT));
        }

        mode.SelectGT = gtPanel;
        garage.CoinText = CoinChip.Build(safe, "Coins", UiBuild.TopRight, new Vector2(-ScreenStyle.Margin, -ScreenStyle.Margin), new Vector2(160f, 44f));
        garage.LoadingUI = LevelSelectPanels.Loading(safe);
        holder.SetActive(true);
        return mode;
    }
}
