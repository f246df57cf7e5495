using Skyramp.Game.Content.Free;
using Skyramp.Game.Core;
using Skyramp.Game.FreeMode;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.FreeMode;

/// <summary>A fresh session with the "FreeMode" scene opened on a folder of ramp levels, from a store the test writes first. Frames are 0.02 s.</summary>
internal sealed class FreeRig : IDisposable
{
    public const float FrameTime = 0.02f;

    private readonly FreeLevelFolder _folder;

    /// <param name="autopilot">The character walks to the closest parked car and the car drives itself.</param>
    public FreeRig(Action<PrefsStore>? saved = null, int levels = 1, bool autopilot = false)
    {
        GameState.ResetAll();
        saved?.Invoke(PrefsStore.Current);
        _folder = new FreeLevelFolder(levels);
        Engine = new Engine();
        GameSession.Begin(Engine, freeLevelDirectory: _folder.Path);
        SessionAutopilot.Enabled = autopilot;
        Engine.ReadInput = Skyramp.Platform.Input.Input.BeginFrame;
        Engine.Scenes.Load(FreeScene.Name);
        Frames();
    }

    public Engine Engine { get; }

    public TestGetInCar Manager => (TestGetInCar)Config.TestGetInCar!;

    public Character Character => (Character)Config.MyCharacter!;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameTime);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    public void Dispose()
    {
        (Engine.Physics as IDisposable)?.Dispose();
        GameState.ResetAll();
        _folder.Dispose();
    }
}
