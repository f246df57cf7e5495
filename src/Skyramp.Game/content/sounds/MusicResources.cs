using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Sounds;

/// <summary>
/// The driving tracks "music/music0" … "music/music5": each loads as an object whose looping,
/// not yet playing source holds the track, so a level's music player can take its clip.
/// </summary>
public static class MusicResources
{
    public static void Register(Engine engine)
    {
        for (var i = 0; i < DrivingMusic.Count; i++)
        {
            var number = i;
            engine.Resources.Register(ResourcePaths.Music(number), e => Create(e, number));
        }
    }

    private static SceneObject Create(Engine engine, int number)
    {
        var music = new SceneObject(ResourcePaths.Music(number), engine);
        music.AddBehaviour(new AudioSource { Clip = DrivingMusic.Track(number), Loop = true, PlayOnCreate = false });
        return music;
    }
}
