/*
 * Checks how a Singleton<T> behaviour comes by its one instance, using a small Probe behaviour as
 * T. The tests open a GameSessionFixture before they touch Probe.Instance, because the instance
 * belongs to the engine of the current session. They then read Instance around a scene load, a
 * destroyed object or a second session, and compare references.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class SingletonTests : HostStateTest
{
    [Fact]
    public void AnExistingInstanceInTheSceneIsFoundAndKept()
    {
        var session = new GameSessionFixture();
        session.Engine.Scenes.Register("Boot", e => new SceneObject("Manager", e).AddBehaviour<Probe>());
        session.Engine.Scenes.Load("Boot");
        var placed = session.Engine.FindObjectOfType<Probe>();

        Assert.Same(placed, Probe.Instance);
        Assert.Same(placed, Probe.Instance);
        // A made instance sits on an object with this name, so null proves that the lookup used
        // the placed one.
        Assert.Null(session.Engine.Find("Probe (Singleton)"));
    }

    [Fact]
    public void WithoutOneANewInstanceIsMadeOnItsOwnObjectKeptAcrossLoads()
    {
        var session = new GameSessionFixture();
        session.AddScene("Menu");

        var made = Probe.Instance;
        session.Engine.Scenes.Load("Menu");

        Assert.Equal("Probe (Singleton)", made.SceneObject.Name);
        Assert.False(made.SceneObject.IsDestroyed);
        Assert.Same(made, Probe.Instance);
        Assert.Single(session.Engine.FindObjectsOfType<Probe>());
        Assert.Same(made, made.SelfSeenOnCreation);
    }

    [Fact]
    public void ADestroyedInstanceOrANewSessionGetsANewOne()
    {
        var session = new GameSessionFixture();
        var first = Probe.Instance;

        session.Engine.DestroyImmediate(first.SceneObject);
        var second = Probe.Instance;
        var other = new GameSessionFixture();
        var third = Probe.Instance;

        Assert.NotSame(first, second);
        Assert.False(second.SceneObject.IsDestroyed);
        Assert.NotSame(second, third);
        Assert.Same(other.Engine, third.Engine);
    }

    private sealed class Probe : Singleton<Probe>
    {
        public Probe? SelfSeenOnCreation { get; private set; }

        /// <summary>
        /// Reads Instance while the first read may still be creating it. The probe must already be
        /// recorded by then, or this would recurse or make a second object.
        /// </summary>
        protected internal override void OnCreate() => SelfSeenOnCreation = Instance;
    }
}
