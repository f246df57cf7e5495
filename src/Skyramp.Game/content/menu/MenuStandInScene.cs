using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Content.Menu;

/// <summary>
/// The small scene that stands for both the home menu and the garage: the coin balance and the
/// GT levels with their stars and locks, over the sky; choosing an open level starts it.
/// </summary>
public static class MenuStandInScene
{
    public const string MenuObjectName = "LevelMenu";

    /// <summary>Registers the scene under the menu's and the garage's names; <paramref name="slots"/> is asked each time it is built.</summary>
    public static void Register(Engine engine, Func<IReadOnlyList<LevelSlot>> slots)
    {
        engine.Scenes.Register(Constant.MENU, e => Build(e, slots()));
        engine.Scenes.Register(Constant.GARAGE, e => Build(e, slots()));
    }

    public static LevelMenu Build(Engine engine, IReadOnlyList<LevelSlot> slots)
    {
        new SceneObject("StartUp", engine).AddBehaviour(new StartUp { Scene = Config.SceneEnum.Garage });
        RenderSettings.SkyTopColor = Color.FromHex(0x2A63B0);
        RenderSettings.SkyHorizonColor = Color.FromHex(0xCFE0EC);

        var holder = new SceneObject(MenuObjectName, engine);
        holder.SetActive(false);
        var menu = holder.AddBehaviour(new LevelMenu());
        var canvas = DesignFrame.Canvas(engine, "CanvasMenu", HudBuilder.HudOrder, holder);
        var safe = UiBuild.Fill(canvas.UiRect, "SafeArea");
        safe.Add(new ChangeSaveArea { SafeAreaRect = safe });
        const float m = ScreenStyle.Margin;

        var title = UiBuild.Place(safe, "Title", UiBuild.TopLeft, new Vector2(m, -m), new Vector2(220f, 44f));
        UiBuild.Plate(title, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        UiBuild.Text(title, "Text", "GT LEVELS", ScreenStyle.TitleSize * 0.8f, ScreenStyle.Ink, bold: true);
        menu.CoinText = CoinChip.Build(safe, "Coins", UiBuild.TopRight, new Vector2(-m, -m), new Vector2(160f, 44f));

        var grid = UiBuild.Place(safe, "Levels", UiBuild.Centre, new Vector2(0f, -24f), LevelTile.GridSize(slots.Count));
        for (var i = 0; i < slots.Count; i++)
        {
            var index = i;
            menu.Tiles.Add(LevelTile.Build(grid, slots[i], LevelTile.PlaceInGrid(i, slots.Count), () => menu.Choose(index)));
        }

        UiBuild.Caption(safe, "Hint", UiBuild.BottomCentre, new Vector2(0f, m), new Vector2(520f, 24f), "Click a level, or choose with the arrows and Enter", ScreenStyle.SmallSize, ScreenStyle.InkOnAccent, bold: true);
        menu.Slots = slots;
        holder.SetActive(true);
        return menu;
    }
}
