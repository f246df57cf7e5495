using System.Globalization;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;
using Skyramp.Platform.Ui;
using Key = Skyramp.Platform.Input.Key;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Content.Menu;

/// <summary>
/// The stand-in menu's behaviour: fills the tiles from the store, moves the keyboard's choice with
/// the arrows, and starts an open, playable level as the level selection would.
/// </summary>
public sealed class LevelMenu : Behaviour
{
    public const string LockedNotice = "Level Lock";

    public IReadOnlyList<LevelSlot> Slots = [];

    public List<LevelTile> Tiles { get; } = new();

    public UiText? CoinText;

    /// <summary>The tile the keyboard's Enter starts.</summary>
    public int Selected { get; private set; }

    public bool IsUnlocked(LevelSlot slot) => slot.Index <= Keys.UnlockLevelGT.Get();

    /// <summary>Starts tile <paramref name="tile"/>'s level when it is open and playable; otherwise a notice and a log line.</summary>
    public void Choose(int tile)
    {
        if (tile < 0 || tile >= Slots.Count)
        {
            return;
        }

        var slot = Slots[tile];
        if (!slot.Playable || !IsUnlocked(slot))
        {
            Log.Info($"Menu: GT level {slot.Index} is {(slot.Playable ? "locked" : "not playable")}.");
            SystemNotice.Show(Engine, LockedNotice);
            return;
        }

        Config.GAMEMODE = Config.GameMode.StoryMode;
        GameManager.Instance.StepWinGT = 0;
        Keys.CurrentLevelGT.Set(slot.Index);
        Keys.WinLevelGT.Set(0);
        GameManager.Instance.LoadScene(Constant.GTMODE);
    }

    // As the home menu does on its first showing: from now on the GT level 0 tutorial is not offered.
    protected override void OnCreate() => Keys.IndexFirstOpen.Set(1);

    protected override void OnStart()
    {
        CoinText?.Text = Keys.Coin.Get().ToString(CultureInfo.InvariantCulture);
        foreach (var tile in Tiles)
        {
            tile.Show(Math.Clamp(Keys.StarGT(tile.Slot.Index).Get(), 0, LevelTile.StarCount), IsUnlocked(tile.Slot));
        }

        Select(Math.Clamp(Keys.CurrentLevelGT.Get(), 0, Math.Max(0, Tiles.Count - 1)));
    }

    protected override void OnFrame()
    {
        if (Tiles.Count == 0)
        {
            return;
        }

        var step = 0;
        if (PlatformInput.GetKeyDown(Key.Right))
        {
            step = 1;
        }
        else if (PlatformInput.GetKeyDown(Key.Left))
        {
            step = -1;
        }
        else if (PlatformInput.GetKeyDown(Key.Down))
        {
            step = LevelTile.Columns;
        }
        else if (PlatformInput.GetKeyDown(Key.Up))
        {
            step = -LevelTile.Columns;
        }

        if (step != 0)
        {
            Select(Math.Clamp(Selected + step, 0, Tiles.Count - 1));
        }
        else if (PlatformInput.GetKeyDown(Key.Enter))
        {
            Choose(Selected);
        }
    }

    private void Select(int tile)
    {
        if (Tiles.Count == 0)
        {
            return;
        }

        Tiles[Selected].Ring.SceneObject.SetActive(false);
        Selected = tile;
        Tiles[Selected].Ring.SceneObject.SetActive(true);
    }
}
