/*
 * Walks the tutorial panel through its four hints and checks that finishing it is remembered,
 * while closing it half way starts it over. Activating the panel starts the sequence; a hint's
 * Next button or SwitchTut moves it on.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class TutorialTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Tutorial Tutorial => _rig.Hud.Tutorial;

    [Fact]
    public void TheHintsComeOneAtATimeAndTheLastOneEndsTheTutorialForGood()
    {
        var panel = Tutorial.SceneObject;
        panel.SetActive(true);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The name is read before the click, because Next hides this hint and shows the
            // following one.
            seen.Add(ShownHint());
            _rig.Click(ScreensRig.Element(CurrentHint()!, "Next"));
        }

        Assert.Equal(new[] { "Gas", "Brake", "LR", "PR" }, seen);
        Assert.Equal(Tutorial.TUTORIAL.NONE, Tutorial._TUTORIAL);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, Keys.Tutorial.Get());

        // A further step after the end must leave the state at NONE.
        Tutorial.SwitchTut();
        Assert.Equal(Tutorial.TUTORIAL.NONE, Tutorial._TUTORIAL);
    }

    [Fact]
    public void ReopenedHalfWayItStartsAgainAtTheGas()
    {
        var panel = Tutorial.SceneObject;
        panel.SetActive(true);
        // Two steps lead from Gas over Brake to LR.
        Tutorial.SwitchTut();
        Tutorial.SwitchTut();
        Assert.Equal("LR", ShownHint());

        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(Tutorial.TUTORIAL.GAS, Tutorial._TUTORIAL);
        Assert.Equal("Gas", ShownHint());
        Assert.Equal(0, Keys.Tutorial.Get());
    }

    /// <summary>
    /// Single throws unless exactly one hint is active, so each lookup also checks that hints never
    /// overlap.
    /// </summary>
    private SceneObject? CurrentHint() => new[] { Tutorial.Gas, Tutorial.Brake, Tutorial.LR, Tutorial.PR }.Single(h => h!.ActiveSelf);

    private string ShownHint() => CurrentHint()!.Name;
}
