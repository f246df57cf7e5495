/*
 * Checks when a behaviour is created, enabled, disabled and destroyed as its object, its parents
 * or its own switch change, and which objects and behaviours the engine finds or dispatches to.
 * Most tests read the sequence that an EventRecorder writes while the engine is ticked by hand.
 */
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void EnableDisableAndDestroyFollowTheObjectAndItsParents()
    {
        var events = new List<string>();
        var engine = new Engine();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddBehaviour(new EventRecorder { Events = events, Label = "c" });

        parent.SetActive(false);
        // The only tick falls while the parent is inactive, so no start or frame call is recorded;
        // the rest comes straight from the state changes.
        engine.Tick(0.02f);
        parent.SetActive(true);
        recorder.Enabled = false;
        recorder.Enabled = true;
        // Outside a tick the destruction is immediate: it reaches the child too, and disable comes
        // before destroy.
        engine.Destroy(parent);

        Assert.Equal(
            new[] { "c:create", "c:enable", "c:disable", "c:enable", "c:disable", "c:enable", "c:disable", "c:destroy" },
            events);
        Assert.True(child.IsDestroyed);
        Assert.Null(engine.Find("child"));
    }

    [Fact]
    public void ABehaviourOnAnInactiveObjectIsCreatedWhenTheObjectFirstBecomesActive()
    {
        var events = new List<string>();
        var engine = new Engine();
        var sleeper = new SceneObject("sleeper");
        sleeper.SetActive(false);
        sleeper.AddBehaviour(new EventRecorder { Events = events, Label = "s" });
        engine.Tick(0.02f);
        // While its object is inactive the behaviour gets no call at all, not even create, so its
        // set-up cannot be relied on before activation.
        Assert.Empty(events);

        sleeper.SetActive(true);
        engine.Tick(0.02f);

        Assert.Equal(new[] { "s:create", "s:enable", "s:start", "s:physics", "s:frame", "s:after", "s:gui" }, events);
    }

    [Fact]
    public void DestroyingAnObjectInsideItsOwnCallbackWaitsForTheFrameBoundary()
    {
        var events = new List<string>();
        var engine = new Engine();
        var victim = new SceneObject("victim").AddBehaviour(new EventRecorder { Events = events, Label = "v" });
        var other = new SceneObject("other").AddBehaviour(new EventRecorder { Events = events, Label = "o" });
        engine.Tick(0.02f);
        victim.OnFrameAction = self => engine.Destroy(self.SceneObject);
        events.Clear();

        engine.Tick(0.02f);
        engine.Tick(0.02f);

        // The boundary lies after all frame calls and before the after-frame calls: o still gets
        // its frame call first, and v never gets an after call.
        Assert.Equal(new[] { "v:physics", "o:physics", "v:frame", "o:frame", "v:disable", "v:destroy" }, events.Take(6));
        Assert.DoesNotContain("v:after", events);
        Assert.Equal(2, events.Count(e => e == "o:frame"));
        Assert.True(other.IsActiveAndEnabled);
    }

    [Fact]
    public void FindSeesOnlyLiveActiveObjects()
    {
        var engine = new Engine();
        var a = new SceneObject("Player");
        Assert.Same(a, engine.Find("Player"));
        // An inactive object cannot be found by name, so code that wants to wake it later must
        // keep a reference.
        a.SetActive(false);
        Assert.Null(engine.Find("Player"));
        a.SetActive(true);
        engine.DestroyImmediate(a);
        Assert.Null(engine.Find("Player"));
    }

    [Fact]
    public void OnlyOverriddenMomentsAreDispatched()
    {
        var engine = new Engine();
        new SceneObject("plain").AddBehaviour<PlainBehaviour>();
        // PlainBehaviour overrides nothing, so it takes no place in the frame list; EventRecorder
        // overrides OnFrame and takes one.
        Assert.Equal(0, engine.DispatchListSize(Moment.Frame));
        new SceneObject("rec").AddBehaviour<EventRecorder>();
        engine.Tick(0.02f);
        Assert.Equal(1, engine.DispatchListSize(Moment.Frame));
    }

    private sealed class PlainBehaviour : Behaviour
    {
    }
}
