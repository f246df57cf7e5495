using System.Globalization;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using GameBindings = Skyramp.Game.Input.GameBindings;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Content.Menu;

/// <summary>
/// What the stand-in scene keeps of the garage screen: the loading overlay the level selection
/// shows, the coin balance, and the back action (Escape, the pad's back) as the back button.
/// </summary>
public sealed class StandInGarage : Behaviour, IGarageScreen
{
    public SceneObject? LoadingUI { get; set; }

    public UiText? CoinText;

    public LevelSelect.LoadMode? Mode;

    private int _shownCoins = -1;

    protected override void OnCreate()
    {
        Config.inGara = this;
        // As the home menu does on its first showing: from now on the GT level 0 tutorial is not offered.
        Keys.IndexFirstOpen.Set(1);
    }

    protected override void OnFrame()
    {
        var coins = Keys.Coin.Get();
        if (coins != _shownCoins)
        {
            _shownCoins = coins;
            CoinText?.Text = coins.ToString(CultureInfo.InvariantCulture);
        }

        if (PlatformInput.GetButtonDown(GameBindings.Cancel))
        {
            Mode?.Back();
        }
    }
}
