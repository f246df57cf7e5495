/*
 * Runs the garage scene from its start and measures how long its controls stay hidden before the
 * game waits for the first input. The step and the control group live in static Config, so state
 * is reset before and after the test.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Input.Touch;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public sealed class GarageInputTests : IDisposable
{
    public GarageInputTests()
    {
        GameState.ResetAll();
    }

    [Fact]
    public void TheHubKeepsItsControlsHiddenForOneSecondThenWaitsForTheFirstInput()
    {
        var engine = new Engine();
        GameSession.Begin(engine);
        new SceneObject(ManageGUI.ObjectName, engine).AddBehaviour<ManageGUI>();
        var driver = new SceneObject("ControlManager2", engine);
        driver.AddBehaviour<PlayerMove>();
        driver.AddBehaviour<GarageInput>();

        var hiddenFor = 0f;
        // Stops after 200 frames, 4 s, if the step is not reached, so a failure ends in the
        // assertion below instead of a hang.
        for (var frame = 0; frame < 200 && Config.Step != Config.stepInGameButNotReady; frame++)
        {
            engine.Tick(0.02f);
            if (Config.Step == Config.stepIntroCam && !Config.AllControl!.ActiveSelf)
            {
                hiddenFor += 0.02f;
            }
        }

        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        Assert.True(Config.AllControl!.ActiveSelf);
        // The margin allows about one frame of 0.02 s either way.
        Assert.InRange(hiddenFor, 0.97f, 1.03f);
    }

    public void Dispose()
    {
        GameState.ResetAll();
    }
}
