/*
 * Checks when the autopilot may touch the controls, which depends on the static
 * Config.PlayerControl and Config.Step. It drives by holding game actions, so Held shows what it
 * is doing in a frame. One test sets states in which it must hold nothing, the other lets its
 * first throttle start the run.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Input;

namespace Skyramp.Tests.Autopilot;

[Collection(SharedState.Name)]
public sealed class AutopilotGatingTests
{
    [Theory]
    [InlineData(Config.PlayerControlEnum.Character, Config.stepInGameButNotReady)] // on foot, before the get-in
    [InlineData(Config.PlayerControlEnum.Car, Config.stepIntroCam)]
    [InlineData(Config.PlayerControlEnum.Car, Config.stepLoadingMission)]
    [InlineData(Config.PlayerControlEnum.Car, Config.stepPause)]
    public void ItHoldsNothingUntilTheCarHasTheFocusAndPlayTakesInput(Config.PlayerControlEnum control, int step)
    {
        using var track = new AutopilotTrack(TrackPath.Curvy(Vector3.Zero));
        // Set after the track is built, since building it leaves its own values, such as
        // stepInGameButNotReady, in Config.
        Config.PlayerControl = control;
        Config.Step = step;

        track.Frames(50);

        // A throttle press would have moved the step on from stepInGameButNotReady, so an
        // unchanged step also shows that none was made.
        Assert.Equal(step, Config.Step);
        Assert.Equal(default, Held());
        Assert.InRange(Vector3.Distance(track.Car.Transform.Position, track.Line.PointAt(0f)), 0f, 1.5f);
    }

    [Fact]
    public void ItsFirstThrottleStartsTheRunAsAPlayersWould()
    {
        using var track = new AutopilotTrack(TrackPath.Curvy(Vector3.Zero));
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);

        // A single frame is enough for the throttle to be held and the step to change.
        track.Frames();

        Assert.Equal(Config.stepInGame, Config.Step);
        Assert.True(Held().Accelerate > 0f);
        track.Frames(150);
        Assert.True(track.Driver.Place > 5f, $"still at {track.Driver.Place:0.0} m");
    }

    /// <summary>What programs and on-screen controls hold this frame (the floor has no on-screen controls).</summary>
    private static (float Accelerate, float Brake, float Left, float Right, float Boost) Held()
    {
        // All five values come back as one tuple, so comparing it with default checks that every
        // one of them is zero.
        var actions = GameBindings.Actions;
        return (actions.Held(GameAction.Accelerate), actions.Held(GameAction.BrakeReverse), actions.Held(GameAction.SteerLeft),
            actions.Held(GameAction.SteerRight), actions.Held(GameAction.Boost));
    }
}
