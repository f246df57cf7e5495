/*
 * Checks how sequences, waits and delayed calls advance as the engine's clock is stepped. Each
 * test makes an Engine first and then scene objects that do not name it, yet they run on its
 * ticks, so keep that order. Work started on a Host leaves its trace in a list or a counter,
 * Frames moves time on in steps of 0.02 s, and the assertions compare the trace. As the lists are
 * compared in order, they also pin which work runs first within a frame.
 */
using System.Collections;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;

namespace Skyramp.Tests.Time;

public class TimerTests
{
    [Fact]
    public void AtTimeScaleZeroScaledWaitsAndFrameTimeStopWhileRealWaitsGoOn()
    {
        var engine = new Engine();
        var host = new SceneObject("host").AddBehaviour<Host>();
        var log = new List<string>();
        host.StartSequence(Waiting(Wait.Seconds(0.1f), "scaled", log));
        host.StartSequence(Waiting(Wait.RealSeconds(0.1f), "real", log));
        // The call and both waits have the same length, 0.1 s or five frames, so differences in
        // the log come from the clock each one follows.
        host.Invoke("call", () => log.Add("invoke"), 0.1f);

        engine.Clock.TimeScale = 0f;
        // Ten frames are 0.2 s of real time, twice what the real wait needs, while the scaled
        // clock gains nothing.
        Frames(engine, 10);
        Assert.Equal(new[] { "real" }, log);
        Assert.Equal(0f, engine.Clock.DeltaTime);
        Assert.Equal(0.02f, engine.Clock.RealDeltaTime, 6);

        engine.Clock.TimeScale = 1f;
        Assert.Equal(0.02f, engine.Clock.PhysicsStep, 6);
        // Four frames bring scaled time to 0.08 s, still short of 0.1; the fifth completes it. Had
        // the frames at scale zero counted, both labels would already be in the log.
        Frames(engine, 4);
        Assert.Equal(new[] { "real" }, log);
        Frames(engine, 1);
        Assert.Equal(new[] { "real", "scaled", "invoke" }, log);
    }

    [Fact]
    public void ASequenceRunsAtOnceToItsFirstWaitThenStepByStep()
    {
        var engine = new Engine();
        var host = new SceneObject("host").AddBehaviour<Host>();
        var log = new List<string>();
        // The lambda in Wait.Until captures this variable itself, so setting it later is seen when
        // the condition is next tested.
        var ready = false;

        IEnumerator Steps()
        {
            log.Add("1");
            yield return null;
            log.Add("2");
            yield return Wait.Until(() => ready);
            log.Add("3");
            yield return Inner();
            log.Add("5");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.04f);
            log.Add("4");
        }

        var sequence = host.StartSequence(Steps());
        Assert.Equal(new[] { "1" }, log);
        // The first of these frames resumes after the null and logs 2; the other two find the
        // condition false and leave the sequence parked.
        Frames(engine, 3);
        Assert.Equal(new[] { "1", "2" }, log);
        ready = true;
        Frames(engine, 1);
        Assert.Equal(new[] { "1", "2", "3" }, log);
        // Inner began in the frame that logged 3, so its 0.04 s end two frames later. Steps then
        // resumes in the same frame, which is why 4 and 5 arrive together and the sequence is
        // finished.
        Frames(engine, 2);
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, log);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void CancellingAnObjectsDelayedCallsRemovesAllOfItsOwnAndNothingElses()
    {
        var engine = new Engine();
        var mine = new SceneObject("mine").AddBehaviour<Host>();
        var theirs = new SceneObject("theirs").AddBehaviour<Host>();
        var log = new List<string>();
        mine.Invoke("ShowControl", () => log.Add("mine:show"), 0.04f);
        mine.InvokeRepeating("Tick", () => log.Add("mine:tick"), 0f, 0.02f);
        theirs.Invoke("ShowControl", () => log.Add("theirs:show"), 0.04f);

        // Cancelling before the first tick means even the repeating call with a zero delay must
        // not have run. Both owners use the name ShowControl, so a cancel that matched names alone
        // would also remove the other object's call.
        mine.CancelInvoke();
        Frames(engine, 5);

        Assert.Equal(new[] { "theirs:show" }, log);
        Assert.False(mine.IsInvoking());
    }

    [Fact]
    public void CancellingByNameLeavesTheOwnersOtherCalls()
    {
        var engine = new Engine();
        var host = new SceneObject("host").AddBehaviour<Host>();
        var log = new List<string>();
        host.Invoke("A", () => log.Add("A"), 0.02f);
        host.Invoke("B", () => log.Add("B"), 0.02f);

        host.CancelInvoke("A");
        Assert.True(host.IsInvoking("B"));
        Frames(engine, 2);

        Assert.Equal(new[] { "B" }, log);
    }

    [Fact]
    public void RepeatingCallsKeepTheirRhythm()
    {
        var engine = new Engine();
        var host = new SceneObject("host").AddBehaviour<Host>();
        var count = 0;
        host.InvokeRepeating("Count", () => count++, 0.1f, 0.1f);
        // Fifty frames make 1 s, so calls fall due at 0.1, 0.2 and on to 1.0, ten in all. Slipping
        // one frame per call would space them 0.12 s apart and give only eight.
        Frames(engine, 50);
        Assert.Equal(10, count);
    }

    [Fact]
    public void DestroyingAnObjectClearsItsSequencesAndCallsAndDeactivatingStopsItsSequences()
    {
        var engine = new Engine();
        var doomed = new SceneObject("doomed").AddBehaviour<Host>();
        var sleeper = new SceneObject("sleeper").AddBehaviour<Host>();
        var log = new List<string>();
        doomed.StartSequence(Waiting(Wait.Seconds(0.04f), "seq", log));
        doomed.Invoke("Later", () => log.Add("call"), 0.04f);
        sleeper.StartSequence(Waiting(Wait.Seconds(0.04f), "sleeper-seq", log));
        sleeper.Invoke("Later", () => log.Add("sleeper-call"), 0.04f);

        engine.Destroy(doomed.SceneObject);
        sleeper.SceneObject.SetActive(false);
        // Five frames pass the 0.04 s deadline of all four items. Only the delayed call of the
        // inactive object may still fire, since deactivating stops sequences but not calls.
        Frames(engine, 5);

        Assert.Equal(new[] { "sleeper-call" }, log);
        Assert.Equal(0, engine.Scheduler.RunningSequenceCount);
        Assert.Equal(0, engine.Scheduler.PendingCallCount);
    }

    [Fact]
    public void AThrowingSequenceStopsWithALogLineAndOthersGoOn()
    {
        var engine = new Engine();
        var host = new SceneObject("host").AddBehaviour<Host>();
        var log = new List<string>();

        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }

        // This switch is static, so the finally block turns it back on even when an assertion
        // fails.
        Skyramp.Platform.Diagnostics.Log.WriteToConsole = false;
        try
        {
            using var capture = Skyramp.Platform.Diagnostics.Log.Capture();
            // The null wait comes before the throw, so the exception rises during a tick and not
            // inside StartSequence.
            var bad = host.StartSequence(Throws());
            host.StartSequence(Waiting(Wait.Seconds(0.04f), "ok", log));
            Frames(engine, 3);
            Assert.False(bad.IsRunning);
            Assert.Equal(new[] { "ok" }, log);
            Assert.Single(capture.Messages, m => m.Contains("broken", StringComparison.Ordinal));
        }
        finally
        {
            Skyramp.Platform.Diagnostics.Log.WriteToConsole = true;
        }
    }

    /// <summary>
    /// Runs up to its wait as soon as it is started; the label is logged in the frame that ends the
    /// wait.
    /// </summary>
    private static IEnumerator Waiting(Wait wait, string label, List<string> log)
    {
        yield return wait;
        log.Add(label);
    }

    private static void Frames(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Tick(0.02f);
        }
    }

    /// <summary>
    /// Empty on purpose: the tests need a concrete Behaviour to own sequences and calls.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }
}
