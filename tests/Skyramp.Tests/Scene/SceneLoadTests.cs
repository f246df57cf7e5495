/*
 * Checks how the engine swaps scenes, at once or in the background, and how it makes objects from
 * registered resources. Scenes are registered as a name with a builder that creates their objects,
 * and the tests look for those objects by name to see which scene is alive. Called outside a tick,
 * a plain Load has finished when it returns, whereas an async load needs ticks to advance.
 */
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Scene;

public class SceneLoadTests
{
    [Fact]
    public void ALoadDestroysTheOldSceneExceptWhatIsKeptAcrossLoads()
    {
        var engine = new Engine();
        engine.Scenes.Register("Menu", _ =>
        {
            var kept = new SceneObject("GameManager");
            // The child is never marked itself; it survives because its parent is kept.
            new SceneObject("KeptChild").Transform.SetParent(kept.Transform);
            kept.MarkKeepAcrossLoads();
            new SceneObject("MenuOnly");
        });
        engine.Scenes.Register("GT", _ => new SceneObject("Track"));
        engine.Scenes.Load("Menu");

        engine.Scenes.Load("GT");

        Assert.NotNull(engine.Find("GameManager"));
        Assert.NotNull(engine.Find("KeptChild"));
        Assert.NotNull(engine.Find("Track"));
        Assert.Null(engine.Find("MenuOnly"));
        Assert.Equal("GT", engine.Scenes.ActiveScene);
    }

    [Fact]
    public void AnAsyncLoadReportsProgressAndActivatesOnlyWhenAllowed()
    {
        var engine = new Engine();
        engine.Scenes.Register("Menu", _ => new SceneObject("MenuThing"));
        engine.Scenes.Register("Garage", _ => new SceneObject("GarageThing"));
        engine.Scenes.Load("Menu");

        var load = engine.Scenes.LoadAsync("Garage")!;
        // Holds the load back: progress stops at 0.9 however many ticks pass, and the old scene
        // stays alive until activation is allowed.
        load.AllowSceneActivation = false;
        var completed = 0;
        load.Completed += _ => completed++;
        Assert.Equal(0f, load.Progress);

        for (var i = 0; i < 5; i++)
        {
            engine.Tick(0.02f);
        }

        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.NotNull(engine.Find("MenuThing"));

        load.AllowSceneActivation = true;
        engine.Tick(0.02f);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        // Completed must fire exactly once, and only with the activation, since the handler was
        // added before any tick.
        Assert.Equal(1, completed);
        Assert.Null(engine.Find("MenuThing"));
        Assert.NotNull(engine.Find("GarageThing"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadAskedForBeforeAnAsyncOneActivatesCancelsIt(bool async)
    {
        var engine = new Engine();
        engine.Scenes.Register("Menu", _ => new SceneObject("MenuThing"));
        engine.Scenes.Register("GT", _ => new SceneObject("Track"));
        engine.Scenes.Register("Garage", _ => new SceneObject("GarageThing"));
        engine.Scenes.Load("Menu");
        var first = engine.Scenes.LoadAsync("GT")!;
        first.AllowSceneActivation = false;
        // Gets the held load under way before the second request arrives, so a started load is
        // what gets cancelled.
        engine.Tick(0.02f);

        if (async)
        {
            engine.Scenes.LoadAsync("Garage");
        }
        else
        {
            engine.Scenes.Load("Garage");
        }

        // Allowing activation now must not revive the cancelled load, or Track would replace
        // Garage. The two ticks give the async variant time to finish; the plain Load has already
        // built Garage.
        first.AllowSceneActivation = true;
        engine.Tick(0.02f);
        engine.Tick(0.02f);

        Assert.True(first.IsCancelled);
        Assert.False(first.IsDone);
        Assert.Null(engine.Find("Track"));
        Assert.NotNull(engine.Find("GarageThing"));
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWithTheKnownNames()
    {
        var engine = new Engine();
        engine.Scenes.Register("Menu", _ => { });
        engine.Scenes.Register("GT", _ => { });
        Log.WriteToConsole = false;
        try
        {
            using var log = Log.Capture();
            // The two calls refuse differently: Load returns false and LoadAsync returns null, so
            // callers of the latter must check before using the result.
            Assert.False(engine.Scenes.Load("Nowhere"));
            Assert.Null(engine.Scenes.LoadAsync("Nowhere"));
            // Menu is registered first but GT is listed first, so the message does not follow
            // registration order.
            Assert.Contains(log.Messages, m => m.Contains("'Nowhere'", StringComparison.Ordinal) && m.Contains("GT, Menu", StringComparison.Ordinal));
        }
        finally
        {
            Log.WriteToConsole = true;
        }
    }

    [Fact]
    public void ResourcesCreateANewObjectPerLoad()
    {
        var engine = new Engine();
        // The builder runs anew for each load and receives the engine the object belongs to, so
        // changing one loaded car leaves the next unaffected.
        engine.Resources.Register("car/SmashCar3", e => new SceneObject("SmashCar3", e) { Tag = "Player" });

        var a = engine.Resources.Load("car/SmashCar3");
        var b = engine.Resources.Load("car/SmashCar3");

        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Equal("Player", a!.Tag);
        Log.WriteToConsole = false;
        try
        {
            // An unregistered path gives null rather than an exception.
            Assert.Null(engine.Resources.Load("car/SmashCar99"));
        }
        finally
        {
            Log.WriteToConsole = true;
        }
    }
}
