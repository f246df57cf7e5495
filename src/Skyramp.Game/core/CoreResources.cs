using Skyramp.Game.Content.Sounds;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

/// <summary>The resources start-up creates objects from.</summary>
public static class CoreResources
{
    public static void Register(Engine engine) => engine.Resources.Register(ResourcePaths.ClicButton, CreateClicButton);

    // Every later scene plays its button clicks through this object, so it outlives scene loads.
    private static SceneObject CreateClicButton(Engine engine)
    {
        var clic = new SceneObject(ResourcePaths.ClicButton, engine);
        clic.MarkKeepAcrossLoads();
        clic.AddBehaviour(new AudioSource { Clip = UiSounds.Click(), PlayOnCreate = false });
        clic.AddBehaviour<AudioClic>();
        return clic;
    }
}
