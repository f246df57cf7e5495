using Skyramp.Platform.Scene;

namespace Skyramp.Game.Menus;

/// <summary>Puts the quality manager and the frame-rate guard, with its question panel, into a level scene.</summary>
public static class FpsBuilder
{
    /// <summary>
    /// Makes the object "Fps". Build it after the main camera; the quality it applies at start then
    /// replaces any culling the camera set up on its own.
    /// </summary>
    public static Fps Build(Engine engine)
    {
        var guard = new SceneObject(Fps.ObjectName, engine);
        guard.AddBehaviour<ManageQuality>();
        var fps = guard.AddBehaviour<Fps>();
        fps.PauseLowFpsUI = LowFpsQuestionPanel.Build(engine, fps).Root;
        return fps;
    }
}
