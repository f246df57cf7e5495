using System.Numerics;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.OnFoot;

/// <summary>
/// A headless engine with a floor (its top at y = 0) and the level's blood controller, which plays
/// short stand-in clips so a test can tell the cries from the knocks.
/// </summary>
internal sealed class BloodRig : IDisposable
{
    public BloodRig()
    {
        GameState.ResetAll();
        Engine = new Engine();
        World = PhysicsWorld.Of(Engine);
        var floor = new SceneObject("floor", Engine);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        Floor = floor.AddBehaviour(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        Blood = BloodController.Create(Engine);
        Blood.audioHurtM = [Clip("cry-m-0"), Clip("cry-m-1")];
        Blood.audioHurtF = [Clip("cry-f-0"), Clip("cry-f-1")];
        Blood.audioHit = [Clip("hit")];
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public Collider Floor { get; }

    public BloodController Blood { get; }

    public AudioSource Audio => Blood.myAudio!;

    /// <summary>The splashes in the world, found by their blobs, oldest first.</summary>
    public IReadOnlyList<SceneObject> LiveSplashes =>
        Engine.FindObjectsOfType<MeshRenderer>()
            .Select(blob => blob.Transform.Parent?.SceneObject)
            .OfType<SceneObject>()
            .Where(splash => splash.Name == BloodSplash.ObjectName)
            .Distinct()
            .ToList();

    public void Frames(int count, float seconds = 0.02f)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(seconds);
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of sound play through the mix.</summary>
    public static void Listen(float seconds) => AudioSystem.Mixer.Mix(new float[(int)(seconds * AudioSystem.SampleRate) * 2]);

    /// <summary>A body part: a small dynamic ball with a blood part on it.</summary>
    public SceneObject Limb(string name, Vector3 position, Vector3 velocity)
    {
        var limb = new SceneObject(name, Engine);
        limb.Transform.Position = position;
        var body = limb.AddBehaviour(new RigidBody { Mass = 3f });
        limb.AddBehaviour(new SphereCollider { Radius = 0.08f });
        limb.AddBehaviour<BloodPart>();
        body.Velocity = velocity;
        return limb;
    }

    /// <summary>A body part that only hears the knocks a test reports by hand (nothing falls).</summary>
    public SceneObject Part(string name)
    {
        var part = new SceneObject(name, Engine);
        part.AddBehaviour<BloodPart>();
        return part;
    }

    /// <summary>Reports a contact of <paramref name="part"/> with the floor at <paramref name="point"/>, as the physics step would.</summary>
    public void Knock(SceneObject part, Vector3 point, float speed) =>
        Engine.SendContact(part, new Collision(Floor, new[] { new ContactPoint(point, Vector3.UnitY) }, new Vector3(0f, speed, 0f)));

    public void Dispose()
    {
        World.Dispose();
        GameState.ResetAll();
    }

    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[AudioSystem.SampleRate]);
}
