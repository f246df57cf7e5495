using System.Numerics;
using Skyramp.Game.Rewards;
using Skyramp.Tests.EndScreens;

namespace Skyramp.Tests.Rewards;

[Collection(SharedState.Name)]
public sealed class CoinSoundTests : IDisposable
{
    private readonly EndScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Coins land every 0.05 s, faster than the sound lasts: each landing leaves a sound already playing alone, so it is heard through, not restarted.</summary>
    [Fact]
    public void ACoinLandingWhileTheSoundPlaysDoesNotStartItAgain()
    {
        var sound = _rig.Coins.audioCoins!;
        _rig.Coins.Animate(Vector3.Zero, 10, 100);

        _rig.Frames(74);
        Assert.False(sound.IsPlaying);
        _rig.Frames(2);
        Assert.True(sound.IsPlaying);
        var early = sound.Time;
        _rig.Frames(6);

        Assert.True(sound.IsPlaying);
        Assert.InRange(sound.Time, early + 0.1f, early + 0.14f);
    }
}
