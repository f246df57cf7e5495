/*
 * Checks the flight of a single EffectCoin on the rig's coin layer: it shows itself when set up,
 * flies one leg or two, and hides at its goal. The tests step time to either side of the expected
 * moments, then compare positions in the layer's own coordinates.
 */
using System.Numerics;
using Skyramp.Game.Rewards;
using Skyramp.Platform.Ui;
using Skyramp.Tests.EndScreens;

namespace Skyramp.Tests.Rewards;

[Collection(SharedState.Name)]
public sealed class EffectCoinTests : IDisposable
{
    private static readonly Vector3 Mid = new(300f, 200f, 0f);
    private static readonly Vector3 End = new(900f, 500f, 0f);

    private readonly EndScreenRig _rig = new();
    private readonly UiRect _coin;
    private readonly EffectCoin _effect;

    public EffectCoinTests()
    {
        _coin = _rig.Coins.coinLayer!.AddChild("Effect coin");
        _coin.SizeDelta = new Vector2(20f);
        _effect = _coin.Add<EffectCoin>();
        // Starts hidden, so a test that finds the coin active knows the set-up call turned it on.
        _coin.SceneObject.SetActive(false);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OneLegFliesToTheEndInHalfASecondThenHides()
    {
        _effect.SetUp(End);
        Assert.True(_coin.SceneObject.ActiveSelf);

        // 0.46 s and 0.52 s bracket the half-second flight.
        _rig.Seconds(0.46f);
        Assert.True(_coin.SceneObject.ActiveSelf);
        _rig.Seconds(0.06f);

        Assert.False(_coin.SceneObject.ActiveSelf);
        AssertAt(End);
    }

    [Fact]
    public void TwoLegsPassTheMiddleAtSixTenthsAndEndAtOneSecond()
    {
        _effect.SetUpInGame(Mid, End);

        // The legs differ in length of time: 0.6 s to the middle, then 0.4 s to the end.
        _rig.Seconds(0.6f);
        Assert.True(_coin.SceneObject.ActiveSelf);
        AssertAt(Mid);
        _rig.Seconds(0.42f);

        Assert.False(_coin.SceneObject.ActiveSelf);
        AssertAt(End);
    }

    // Where the coin's middle is in its layer, which a hidden coin's layout no longer follows.
    private void AssertAt(Vector3 screen)
    {
        var expected = _rig.Coins.coinLayer!.ScreenToLocal(new Vector2(screen.X, screen.Y));
        Assert.InRange(Vector2.Distance(_coin.AnchoredPosition, expected), 0f, 0.5f);
    }
}
