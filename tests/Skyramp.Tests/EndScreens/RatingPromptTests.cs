/*
 * Checks the rating prompt that can follow a won level: when it asks, what a chosen star does, and
 * how it closes. Every test goes through ShowPromptAfterWinning, which wins a level and brings in
 * the buttons, and then reads the popup and the win screen's state. The given rating lives in
 * Keys.KeyStar, shared by the whole process, so the class joins the shared-state collection and
 * disposes its rig after each test.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Services;

namespace Skyramp.Tests.EndScreens;

[Collection(SharedState.Name)]
public sealed class RatingPromptTests : IDisposable
{
    /// <summary>
    /// Level numbers count from zero and the highest one won here is 21, so 30 levels keep every
    /// case inside the list.
    /// </summary>
    private readonly EndScreenRig _rig = new(levelCount: 30);

    public void Dispose() => _rig.Dispose();

    /// <summary>Only the milestone levels ask, and only a player who never gave five stars.</summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(7, 3, true)]
    [InlineData(11, 4, true)]
    [InlineData(14, 1, true)]
    [InlineData(20, 4, true)]
    [InlineData(20, 5, false)]
    [InlineData(7, 5, false)]
    [InlineData(8, 0, false)]
    [InlineData(21, 0, false)]
    [InlineData(0, 0, false)]
    public void TheWinOfAMilestoneLevelAsksForARatingWhileFiveStarsWereNeverGiven(int level, int given, bool asks)
    {
        // Must be stored before the win, since the prompt decides from it: level 20 asks after
        // four stars but not after five.
        Keys.KeyStar.Set(given);

        ShowPromptAfterWinning(level);

        var popup = _rig.Dialog.PopupRate!;
        Assert.Equal(asks, popup.ActiveSelf);
        // closeRate is already true when nothing is asked, so it reads as "no prompt is in the
        // way".
        Assert.Equal(!asks, _rig.Win.closeRate);
        if (asks)
        {
            Assert.True(_rig.Win.Rate!.ActiveSelf);
            Assert.False(_rig.Win.Rate_success!.ActiveSelf);
            Assert.All(_rig.Win._Star, s => Assert.Equal(_rig.Win.starOff, s.Color));
        }
    }

    /// <summary>A rating is kept and thanked; only five stars open the store page.</summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void ARatingIsKeptLightsItsStarsAndOnlyFiveOpenTheStorePage(int stars, bool opens)
    {
        ShowPromptAfterWinning(2);

        _rig.Screens.Click(_rig.Element(_rig.Dialog.PopupRate!, "Star" + stars));

        Assert.Equal(stars, Keys.KeyStar.Get());
        for (var i = 0; i < 5; i++)
        {
            // With two stars given, indexes 0 and 1 are lit and 2 to 4 stay off.
            Assert.Equal(i < stars ? _rig.Win.starOn : _rig.Win.starOff, _rig.Win._Star[i].Color);
        }

        Assert.Equal(opens ? new[] { RatingAddress.Current } : Array.Empty<string>(), _rig.Links.Opened);
        Assert.StartsWith("https://", RatingAddress.Current);
    }

    [Fact]
    public void ThePromptThanksAfterASecondAndCloses()
    {
        ShowPromptAfterWinning(7);
        _rig.Win.Rate_Star(3);

        // The thanks are due at one second: 0.96 s is just before, 1.02 s just after.
        _rig.Seconds(0.96f);
        Assert.True(_rig.Win.Rate!.ActiveSelf);
        _rig.Seconds(0.06f);
        Assert.False(_rig.Win.Rate!.ActiveSelf);
        Assert.True(_rig.Win.Rate_success!.ActiveSelf);
        Assert.False(_rig.Win.closeRate);

        // At 1.52 s the prompt counts as closed although the popup is still active; it disappears
        // by 1.84 s.
        _rig.Seconds(0.5f);
        Assert.True(_rig.Win.closeRate);
        Assert.True(_rig.Dialog.PopupRate!.ActiveSelf);
        _rig.Seconds(0.32f);
        Assert.False(_rig.Dialog.PopupRate!.ActiveSelf);
    }

    [Fact]
    public void LaterClosesThePromptWithoutARating()
    {
        ShowPromptAfterWinning(2);

        _rig.Screens.Click(_rig.Element(_rig.Dialog.PopupRate!, "Later"));
        _rig.Seconds(0.34f);

        Assert.False(_rig.Dialog.PopupRate!.ActiveSelf);
        // The key must be absent, not merely zero, so closing with Later stores nothing.
        Assert.False(Keys.KeyStar.Exists());
    }

    private void ShowPromptAfterWinning(int level)
    {
        _rig.OpenWinScreen(level);
        _rig.Win.ShowBtn(0f);
        _rig.Frames(3);
    }
}
