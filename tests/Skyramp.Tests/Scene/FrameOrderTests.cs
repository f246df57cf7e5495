/*
 * Pins down the order of work inside Engine.Tick: starts, physics calls, world steps and their
 * callbacks, then frame, after-frame and GUI calls, with scene changes last. EventRecorder and
 * RecordingWorld write into a shared list that is compared with the expected sequence. Tests often
 * clear the list after set-up, because adding a behaviour to an active object already records its
 * create and enable. The class joins the shared-state collection, as one test switches the static
 * console logging.
 */
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Scene;

[Collection(SharedState.Name)]
public class FrameOrderTests
{
    [Fact]
    public void PhysicsCallsRunBeforeTheWorldStepsAndBeforeItsCallbacks()
    {
        var events = new List<string>();
        var engine = new Engine();
        var target = new SceneObject("car");
        target.AddBehaviour(new EventRecorder { Events = events, Label = "car" });
        var trigger = new SceneObject("finish").AddBehaviour(new TestTrigger { IsTrigger = true });
        var world = new RecordingWorld(events)
        {
            OnDeliver = () =>
            {
                engine.SendTriggerEnter(target, trigger);
                engine.SendContact(target, new Collision(trigger, Array.Empty<ContactPoint>(), default));
            },
        };
        engine.Physics = world;
        events.Clear();

        engine.Tick(0.02f);

        Assert.Equal(
            new[]
            {
                "car:start", "car:physics", "world:step", "world:deliver", "car:trigger-enter", "car:contact",
                "car:frame", "car:after", "car:gui",
            },
            events);
    }

    [Fact]
    public void AnObjectCreatedDuringAFrameStartsBeforeItsFirstFrameCall()
    {
        var events = new List<string>();
        var engine = new Engine();
        var spawner = new SceneObject("spawner").AddBehaviour(new EventRecorder { Events = events, Label = "spawner" });
        spawner.OnFrameAction = self =>
        {
            // Clears itself first, so the second tick does not spawn another child whose events
            // would mix with the first one's.
            self.OnFrameAction = null;
            new SceneObject("child").AddBehaviour(new EventRecorder { Events = events, Label = "child" });
        };
        engine.Tick(0.02f);
        engine.Tick(0.02f);

        var child = events.Where(e => e.StartsWith("child:", StringComparison.Ordinal)).ToList();
        // Create and enable come at once, inside the spawner's frame call. No after or GUI call
        // appears before the child's first physics call, so it takes no part in the rest of the
        // frame that made it.
        Assert.Equal(new[] { "child:create", "child:enable", "child:start", "child:physics", "child:frame" }, child.Take(5));
        Assert.DoesNotContain("child:frame", events.Take(events.IndexOf("child:start")));
    }

    [Fact]
    public void ASceneChangeTakesEffectAtTheEndOfTheFrame()
    {
        var events = new List<string>();
        var engine = new Engine();
        engine.Scenes.Register("A", _ => new SceneObject("a").AddBehaviour(new EventRecorder { Events = events, Label = "a" }));
        engine.Scenes.Register("B", _ => new SceneObject("b").AddBehaviour(new EventRecorder { Events = events, Label = "b" }));
        engine.Scenes.Load("A");
        // Runs one full frame so that a's start is over before the list is cleared.
        engine.Tick(0.02f);
        var loader = engine.Find("a")!.GetBehaviour<EventRecorder>()!;
        loader.OnFrameAction = _ => engine.Scenes.Load("B");
        events.Clear();

        engine.Tick(0.02f);

        Assert.Equal("B", engine.Scenes.ActiveScene);
        // Scene a still gets its after-frame and GUI calls after asking for the load. Only then is
        // it torn down and b built; b's start waits for the next tick, so it is absent here.
        Assert.Equal(
            new[] { "a:physics", "a:frame", "a:after", "a:gui", "a:disable", "a:destroy", "b:create", "b:enable" },
            events);
    }

    [Fact]
    public void OneBehavioursExceptionIsLoggedAndTheFrameGoesOn()
    {
        var events = new List<string>();
        var engine = new Engine();
        new SceneObject("bad").AddBehaviour(new EventRecorder { Events = events, Label = "bad", OnFrameAction = _ => throw new InvalidOperationException("boom") });
        new SceneObject("good").AddBehaviour(new EventRecorder { Events = events, Label = "good" });
        Log.WriteToConsole = false;
        try
        {
            using var log = Log.Capture();
            engine.Tick(0.02f);
            engine.Tick(0.02f);

            Assert.Equal(2, events.Count(e => e == "good:frame"));
            // Two ticks give two errors, so a behaviour that throws stays in the dispatch and is
            // called again next frame. The log line must carry both the object's name and the
            // exception's message.
            Assert.Equal(2, log.Count(LogLevel.Error));
            Assert.Contains(log.Messages, m => m.Contains("'bad'", StringComparison.Ordinal) && m.Contains("boom", StringComparison.Ordinal));
        }
        finally
        {
            // The switch is static, so it is restored even when an assertion fails, or later tests
            // would run with the console silent.
            Log.WriteToConsole = true;
        }
    }

    [Fact]
    public void PhysicsStepsFollowTheAccumulatedScaledTime()
    {
        var engine = new Engine();
        var world = new RecordingWorld(new List<string>());
        engine.Physics = world;

        // Steps are 0.02 s long: 0.05 s gives two and leaves 0.01 s, which the next 0.01 s fills
        // up to a third.
        engine.Tick(0.05f);
        Assert.Equal(2, world.Steps.Count);
        engine.Tick(0.01f);
        Assert.Equal(3, world.Steps.Count);

        engine.Clock.TimeScale = 0.3f;
        world.Steps.Clear();
        for (var i = 0; i < 10; i++)
        {
            engine.Tick(0.02f);
        }

        // The step shrinks with the time scale, 0.02 × 0.3 = 0.006 s, so slow motion keeps one
        // step per 0.02 s tick instead of stepping less often.
        Assert.Equal(10, world.Steps.Count);
        Assert.All(world.Steps, s => Assert.Equal(0.006f, s, 6));

        // At scale zero the step length is zero too, and steps of no length would never use up
        // time, so none may be taken.
        engine.Clock.TimeScale = 0f;
        world.Steps.Clear();
        engine.Tick(0.02f);
        Assert.Empty(world.Steps);
        Assert.Equal(0f, engine.Clock.PhysicsStep);
    }

    [Fact]
    public void AppPauseAndQuitReachEveryLiveBehaviour()
    {
        var events = new List<string>();
        var engine = new Engine();
        new SceneObject("on").AddBehaviour(new EventRecorder { Events = events, Label = "on" });
        var off = new SceneObject("off");
        off.AddBehaviour(new EventRecorder { Events = events, Label = "off" });
        off.SetActive(false);
        events.Clear();

        engine.SetAppPaused(true);
        engine.SetAppPaused(false);
        engine.NotifyAppQuit();

        // The behaviour on the inactive object hears nothing, not even the quit, so code that must
        // save on quit has to sit on an active object.
        Assert.Equal(new[] { "on:pause", "on:resume", "on:quit" }, events);
    }
}
