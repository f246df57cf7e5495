using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Vehicle;

namespace Skyramp.Tests.Missions;

/// <summary>Pick-ups count once, for the car or the character only; a star also rings for anything else.</summary>
[Collection(SharedState.Name)]
public sealed class PickupTests
{
    [Fact]
    public void ATimeBonusCountsOnceAndIsGone()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        // With the clock paused, 30 - 5 gives exactly 25; a second count would give 20.
        Config.Step = Config.stepPause;
        rig.Race.currentTime = 30f;
        var car = rig.Probe(GameLayers.PlayerCar);
        var character = rig.Probe(GameLayers.Character);
        rig.Touch(car, RaceRig.TimeAt);
        rig.Touch(character, RaceRig.TimeAt);
        rig.Leave(car);
        rig.Touch(car, RaceRig.TimeAt);
        Assert.Equal(25f, rig.Race.currentTime);
        Assert.Null(rig.Engine.Find("TimeBonus1"));
    }

    [Fact]
    public void AStarTouchedByALooseObjectOnlySoundsAndTheCarTakesItOnce()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        var star = rig.Engine.FindObjectOfType<BonusStar>()!;
        var loose = rig.Probe(0);
        rig.Touch(loose, RaceRig.StarAt);
        Assert.True(rig.Race.audioBonus!.IsPlaying);
        Assert.Equal(0, rig.Level.CountStar);
        Assert.False(star.once);

        rig.Leave(loose);
        var car = rig.Probe(GameLayers.PlayerCar);
        rig.Touch(car, RaceRig.StarAt);
        rig.Leave(car);
        rig.Touch(car, RaceRig.StarAt);
        Assert.Equal(1, rig.Level.CountStar);

        // Once the rise is over the star's object is hidden and back at its starting position.
        rig.Seconds(BonusStar.RiseSeconds + 0.1f);
        Assert.False(star.star!.ActiveSelf);
        Assert.Equal(RaceRig.StarAt, star.star.Transform.Position);
    }

    [Fact]
    public void AStarWithoutALevelManagerIsTakenButCountedNowhere()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        Config.storyModeManager = null;
        rig.Touch(rig.Probe(GameLayers.PlayerCar), RaceRig.StarAt);
        Assert.True(rig.Engine.FindObjectOfType<BonusStar>()!.once);
        Assert.Equal(0, rig.Level.CountStar);
    }
}
