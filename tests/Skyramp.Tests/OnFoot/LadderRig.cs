using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.OnFoot;

/// <summary>
/// A ladder under an anchor 10 m up, with segments of thin boxes hinged at their top and two
/// short winch clips; one physics step per frame.
/// </summary>
internal sealed class LadderRig : IDisposable
{
    public static readonly Vector3 AnchorPosition = new(0f, 10f, 0f);

    public LadderRig()
    {
        GameState.ResetAll();
        Engine = new Engine();
        PhysicsWorld.Of(Engine);
        new SceneObject(Ladder.AnchorName, Engine).Transform.Position = AnchorPosition;
        var winch = new SceneObject("Winch", Engine);
        Source = winch.AddBehaviour(new AudioSource { PlayOnCreate = false });
        Ladder = winch.AddBehaviour(new Ladder { LadderRigged = Segment, treuilDebut = Running, treuilFin = Stopping });
        Step();
    }

    public static AudioClip Running { get; } = AudioClip.FromSamples("winch running", new float[2205]);

    public static AudioClip Stopping { get; } = AudioClip.FromSamples("winch stopping", new float[2205]);

    public Engine Engine { get; }

    public Ladder Ladder { get; }

    public AudioSource Source { get; }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Engine.Tick(Engine.Clock.PhysicsStep);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="limit"/> steps.</summary>
    public void StepUntil(Func<bool> done, int limit = 3000)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            Step();
        }

        Assert.True(done(), $"not reached within {limit} steps");
    }

    /// <summary>Pays out until the chain has <paramref name="count"/> segments.</summary>
    public void PayOutTo(int count)
    {
        Ladder.ExtandRope();
        StepUntil(() => Ladder.allLadder.Count == count);
    }

    public void Dispose() => GameState.ResetAll();

    private static SceneObject Segment(Engine engine)
    {
        var segment = new SceneObject("segment", engine);
        segment.AddBehaviour(new RigidBody { Mass = 2f });
        segment.AddBehaviour(new BoxCollider { Size = new Vector3(0.4f, 0.4f, 0.04f), Center = new Vector3(0f, -0.225f, 0f) });
        segment.AddBehaviour(new HingeJoint { Axis = Vector3.UnitX });
        return segment;
    }
}
