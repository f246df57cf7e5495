/*
 * Plays coin awards through an EndScreenRig, from a button click or a direct call on AnimCoin to
 * the balance saved under Keys.Coin. An award takes coins from a pool, flies them, counts the
 * shown balance up as they land and saves the total at the end or when interrupted. The tests step
 * the rig by frames or seconds, and the frame counts fit frames of 0.02 s. Config and Keys are
 * static, so the class joins the shared-state collection and disposes of its rig after each test.
 */
using System.Numerics;
using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Game.Rewards;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Services;
using Skyramp.Tests.EndScreens;

namespace Skyramp.Tests.Rewards;

[Collection(SharedState.Name)]
public sealed class CoinAwardTests : IDisposable
{
    private const int Start = EndScreenRig.StartCoins;

    private readonly EndScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private AnimCoin Coins => _rig.Coins;

    /// <summary>
    /// Counts a coin as flying while it is out of the pool, so this holds only if landed coins go
    /// back there.
    /// </summary>
    private int Flying => Coins.maxCoins - Coins.PooledCoins;

    [Fact]
    public void TenCoinsLandFromOneAndAHalfSecondsAndTheBalanceIsSavedAsTheLastLands()
    {
        _rig.OpenWinScreen();
        Assert.Same(Coins, Config.animCoin);
        Assert.Equal(Start.ToString(), Coins.coinUIText!.Text);

        Coins.GetCoin();
        Assert.Equal(10, Flying);

        // Frame 74 is 1.48 s, just short of the first landing at 1.5 s. Ten coins 0.05 s apart put
        // the last at 1.95 s, so frame 97 (1.94 s) must still show the old saved balance and frame
        // 98 (1.96 s) the new one.
        _rig.Frames(74);
        Assert.Equal(10, Flying);
        Assert.Equal(Start, Coins.Coins);
        _rig.Frames(11);
        Assert.InRange(Flying, 1, 9);
        Assert.InRange(Coins.Coins, Start + 1, Start + 99);
        Assert.Equal(Coins.Coins.ToString(), Coins.coinUIText.Text);
        Assert.Equal(Start, Keys.Coin.Get());
        _rig.Frames(12);
        Assert.Equal(Start, Keys.Coin.Get());
        _rig.Frames();
        Assert.Equal(0, Flying);
        Assert.Equal(Start + 100, Keys.Coin.Get());
        Assert.Equal((Start + 100).ToString(), Coins.coinUIText.Text);
        Assert.Null(Coins.PendingTotal);
    }

    /// <summary>A count-up of one coin, or none, has no length: the total comes at once as the first coin would land.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AnAwardOfOneCoinOrNoneJumpsToTheTotalWhenTheFirstCoinWouldLand(int amount)
    {
        // The second argument is the number of coins to fly and the third the value to add, so
        // even zero coins pay 40.
        Coins.Animate(Vector3.Zero, amount, 40);

        _rig.Frames(74);
        Assert.Equal(Start, Coins.Coins);
        _rig.Frames(2);
        Assert.Equal(Start + 40, Coins.Coins);
        Assert.Equal(Start + 40, Keys.Coin.Get());
    }

    /// <summary>A second award, before the first count-up or during it, ends at the sum of both.</summary>
    [Theory]
    [InlineData(15)]
    [InlineData(85)]
    public void TwoQuickAwardsEndAtTheirSum(int framesBetween)
    {
        Coins.Animate(Vector3.Zero, 10, 100);
        _rig.Frames(framesBetween);
        Coins.Animate(Vector3.Zero, 10, 50);
        Assert.Equal(Start + 150, Coins.PendingTotal);

        _rig.Seconds(4f);

        Assert.Equal(Start + 150, Coins.Coins);
        Assert.Equal(Start + 150, Keys.Coin.Get());
    }

    [Fact]
    public void ANegativeAwardIsRefusedWithALogLine()
    {
        using var log = Log.Capture();

        Coins.Animate(Vector3.Zero, 10, -200);
        _rig.Seconds(3f);

        Assert.Equal(Start, Keys.Coin.Get());
        // A full pool shows that the refusal comes before any coin is taken.
        Assert.Equal(Coins.maxCoins, Coins.PooledCoins);
        Assert.Contains(log.Messages, m => m.Contains("-200"));
    }

    [Fact]
    public void MoreCoinsThanThePoolHoldsFlyFewerButAddTheWholeValue()
    {
        var pool = Coins.PooledCoins;

        // The value does not depend on how many coins fly: eight find no place in the pool, yet
        // all 300 is paid.
        Coins.Animate(Vector3.Zero, pool + 8, 300);
        Assert.Equal(0, Coins.PooledCoins);
        _rig.Seconds(4f);

        Assert.Equal(pool, Coins.PooledCoins);
        Assert.Equal(Start + 300, Keys.Coin.Get());
    }

    /// <summary>The pending total is saved before the count-up ends when the game pauses, the app goes to the background or quits, or the scene goes.</summary>
    [Theory]
    [InlineData("pause screen")]
    [InlineData("background")]
    [InlineData("quit")]
    [InlineData("scene change")]
    public void ThePendingTotalIsSavedWhenTheCountUpCannotFinish(string interruption)
    {
        Coins.Animate(Vector3.Zero, 10, 100);
        // One second is before the first landing, and the single frame after the interruption
        // brings the time only to about 1.02 s. A saved total can therefore come only from the
        // interruption, not from a finished count-up.
        _rig.Seconds(1f);
        Assert.Equal(Start, Keys.Coin.Get());

        switch (interruption)
        {
            case "pause screen":
                Config.Step = Config.stepInGame;
                _rig.Screens.Pause.askForPause();
                break;
            case "background":
                _rig.Engine.SetAppPaused(true);
                break;
            case "quit":
                _rig.Engine.NotifyAppQuit();
                break;
            default:
                _rig.Engine.Scenes.Load(Constant.MENU);
                break;
        }

        _rig.Frames();
        Assert.Equal(Start + 100, Keys.Coin.Get());
    }

    [Fact]
    public void CollectingPaysOnceAndTurnsBothCoinButtonsOff()
    {
        var videos = _rig.InstallPayingVideos();
        _rig.OpenWinScreen();

        _rig.Click(_rig.Win.btnCollect_1!);
        Assert.False(_rig.Win.btnCollect_1!.Interactable);
        Assert.False(_rig.Win.btnGetX3_1!.Interactable);
        // Direct calls go past the disabled buttons, so the award methods themselves must refuse a
        // second payment. The empty placement list shows that GetX3 did not even ask for a video.
        Coins.GetCoin();
        Coins.GetX3();
        _rig.Seconds(4f);

        Assert.Empty(videos.Placements);
        Assert.Equal(Start + 100, Keys.Coin.Get());
    }

    [Fact]
    public void ATapOnCollectPaysLikeAClick()
    {
        _rig.OpenWinScreen();
        var centre = _rig.Win.btnCollect_1!.UiRect.ScreenRect.Center;

        // Press and release are fed in separate frames, so the interface sees the finger go down
        // on the button before it comes up.
        _rig.Screens.Script.Touch(0, centre, TouchPhase.Began);
        _rig.Frames();
        _rig.Screens.Script.Touch(0, centre, TouchPhase.Ended);
        _rig.Frames();
        _rig.Seconds(3f);

        Assert.Equal(Start + 100, Keys.Coin.Get());
    }

    [Fact]
    public void TripleWithAPaidVideoAddsThreeTimesTheRunsCoins()
    {
        var videos = _rig.InstallPayingVideos();
        _rig.OpenWinScreen();

        _rig.Click(_rig.Win.btnGetX3_1!);
        // Collecting after the triple must add nothing: the balance rises by 3 × 100 = 300, not
        // 400.
        Coins.GetCoin();
        _rig.Seconds(4f);

        Assert.Equal(new[] { AnimCoin.TripleVideoPlacement }, videos.Placements);
        Assert.Equal(Start + 300, Keys.Coin.Get());
    }

    [Fact]
    public void TripleWithoutAVideoAddsNothingSaysSoAndLeavesCollectWorking()
    {
        // No paying videos are installed here, so the triple fails; that failure must not use up
        // the award, which Collect still pays below.
        _rig.OpenWinScreen();

        _rig.Click(_rig.Win.btnGetX3_1!);
        _rig.Seconds(3f);

        Assert.Equal(AdsManager.NoVideoNotice, SystemNotice.Find(_rig.Engine)?.Text);
        Assert.Equal(Start, Keys.Coin.Get());
        Assert.True(_rig.Win.btnCollect_1!.Interactable);
        _rig.Click(_rig.Win.btnCollect_1!);
        _rig.Seconds(3f);
        Assert.Equal(Start + 100, Keys.Coin.Get());
    }

    [Fact]
    public void AfterCollectingTheCoinButtonsGoAndTheNextButtonsCome()
    {
        _rig.OpenWinScreen();

        Coins.GetCoin();
        // The checks at 0.96 s and 1.02 s bracket the moment the coin buttons go; the next buttons
        // are still hidden then and are up by 1.82 s.
        _rig.Seconds(0.96f);
        Assert.True(_rig.Win.btnCollect_1!.SceneObject.ActiveSelf);
        _rig.Seconds(0.06f);
        Assert.False(_rig.Win.btnCollect_1!.SceneObject.ActiveSelf);
        Assert.False(_rig.Win.btnGetX3_1!.SceneObject.ActiveSelf);
        Assert.False(_rig.Win.AfterButtons!.IsActiveInHierarchy);
        _rig.Seconds(0.8f);
        Assert.True(_rig.Win.AfterButtons!.IsActiveInHierarchy);
        Assert.NotEqual(Constant.MENU, _rig.Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void TheFirstRunGoesToTheMenuAfterCollectingAndKeepsTheAward()
    {
        Keys.IndexFirstOpen.Set(0);
        _rig.OpenWinScreen();

        Coins.GetCoin();
        // The menu loads between frames 94 and 96, before the last coin would land at frame 98.
        // The award survives because leaving the scene saves the pending total.
        _rig.Frames(94);
        Assert.NotEqual(Constant.MENU, _rig.Engine.Scenes.ActiveScene);
        _rig.Frames(2);

        Assert.Equal(Constant.MENU, _rig.Engine.Scenes.ActiveScene);
        Assert.Equal(Start + 100, Keys.Coin.Get());
    }

    [Fact]
    public void TheMenuGiftPaysAThousandForEachVideoAndLogsTheLoginDay()
    {
        _rig.InstallPayingVideos();
        Keys.CountLogin.Set(3);

        // Unlike the win screen's award, the gift can be taken repeatedly: two calls pay 2 × 1000
        // and log two events, named after the login count of 3.
        Coins.GetCoinMenu();
        Coins.GetCoinMenu();
        _rig.Seconds(4f);

        Assert.Equal(Start + 2000, Keys.Coin.Get());
        Assert.Equal(new[] { "GetCoin_Home_Menu_Day3", "GetCoin_Home_Menu_Day3" }, _rig.Events);
    }
}
