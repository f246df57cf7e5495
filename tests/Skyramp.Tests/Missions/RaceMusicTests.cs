/*
 * Checks which clip the race loads for a saved music choice, and that StartRace plays it and
 * LostMission stops it.
 */
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Core;

namespace Skyramp.Tests.Missions;

/// <summary>The driving music: the level's own track for choice 1, otherwise the chosen driving track, clamped to the six.</summary>
[Collection(SharedState.Name)]
public sealed class RaceMusicTests
{
    [Theory]
    [InlineData(1, -1)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(7, 5)]
    [InlineData(-3, 0)]
    public void TheChoiceSelectsTheTrack(int saved, int track)
    {
        using var rig = new RaceRig(saved: s => Keys.MusicCar.Set(saved));
        // A track of -1 is this test's mark for the level's own clip; otherwise it is an index
        // from 0 to 5, so 7 becomes 5 and -3 becomes 0.
        var expected = track < 0 ? RaceRig.SceneTrack : DrivingMusic.Track(track);
        Assert.Same(expected, rig.Race.audioBackground!.Clip);
    }

    [Fact]
    public void TheMusicStartsAtTheStartLineAndStopsWithALoss()
    {
        using var rig = new RaceRig();
        rig.Frames(2);
        Assert.False(rig.Race.audioBackground!.IsPlaying);
        rig.Race.StartRace();
        Assert.True(rig.Race.audioBackground.IsPlaying);
        rig.Mission.LostMission();
        Assert.False(rig.Race.audioBackground.IsPlaying);
    }
}
