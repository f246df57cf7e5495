/*
 * Test doubles that turn engine callbacks into plain strings such as "car:frame", so a test can
 * compare a whole sequence at once. Behaviours and the physics world can write to one list, which
 * shows their order relative to each other.
 */
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Scene;

/// <summary>A behaviour that writes every moment it receives into a shared list.</summary>
internal sealed class EventRecorder : Behaviour
{
    /// <summary>
    /// A recorder given no list writes to its own, so tests that compare order between objects must
    /// pass the same list to each.
    /// </summary>
    public List<string> Events { get; init; } = new();

    public string Label { get; init; } = "r";

    public Action<EventRecorder>? OnFrameAction { get; set; }

    protected internal override void OnCreate() => Add("create");

    protected internal override void OnEnable() => Add("enable");

    protected internal override void OnStart() => Add("start");

    protected internal override void OnFrame()
    {
        // Recorded before the action runs, so the moment is in the list even when the action
        // throws.
        Add("frame");
        OnFrameAction?.Invoke(this);
    }

    protected internal override void OnPhysicsStep() => Add("physics");

    protected internal override void OnAfterFrame() => Add("after");

    protected internal override void OnDisable() => Add("disable");

    protected internal override void OnDestroy() => Add("destroy");

    protected internal override void OnTriggerEnter(Collider other) => Add("trigger-enter");

    protected internal override void OnTriggerExit(Collider other) => Add("trigger-exit");

    protected internal override void OnContact(Collision collision) => Add("contact");

    protected internal override void OnAppPause(bool paused) => Add(paused ? "pause" : "resume");

    protected internal override void OnAppQuit() => Add("quit");

    protected internal override void OnGui() => Add("gui");

    private void Add(string moment) => Events.Add($"{Label}:{moment}");
}

/// <summary>A stand-in physics world that records when it steps and delivers its callbacks.</summary>
internal sealed class RecordingWorld : IPhysicsWorld
{
    private readonly List<string> _events;

    public RecordingWorld(List<string> events) => _events = events;

    public Action? OnDeliver { get; set; }

    public List<float> Steps { get; } = new();

    public void Step(float step)
    {
        Steps.Add(step);
        _events.Add("world:step");
    }

    public void DeliverEvents()
    {
        // Comes before the callback, so whatever the callback sends is listed after
        // "world:deliver".
        _events.Add("world:deliver");
        OnDeliver?.Invoke();
    }
}

/// <summary>
/// Adds nothing to Collider; the test sets IsTrigger itself.
/// </summary>
internal sealed class TestTrigger : Collider
{
}
