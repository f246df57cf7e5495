using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

/// <summary>The race's driving music: the level's own track, or the driving track the player chose ("musiccar").</summary>
internal static class RaceMusic
{
    /// <summary>The saved choice brought into the tracks there are.</summary>
    public static int Choice() => NumberChoice.Clamp(Keys.MusicCar.Get(), DrivingMusic.Count, "driving track");

    /// <summary>Unless the choice keeps the level's own track, <paramref name="music"/> takes the chosen track's clip.</summary>
    public static void Choose(Engine engine, AudioSource? music)
    {
        var choice = Choice();
        if (music == null || choice == MissionSmash.SceneTrackChoice)
        {
            return;
        }

        if (engine.Resources.Load(ResourcePaths.Music(choice)) is not { } track)
        {
            return;
        }

        music.Clip = track.GetBehaviour<AudioSource>()?.Clip ?? music.Clip;
        engine.DestroyImmediate(track);
    }
}
