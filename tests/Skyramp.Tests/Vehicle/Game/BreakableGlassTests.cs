/*
 * Checks who breaks a pane and what follows: shards take its place, a nearby body is pushed, a
 * sound plays, and pane and shards are gone about three seconds later. Pane builds the scene in a
 * rig whose car stands 30 m away. One test sends the trigger by hand, the other calls Break
 * directly with a point.
 */
using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class BreakableGlassTests
{
    [Theory]
    [InlineData(GameLayers.PlayerCar, true)]
    [InlineData(GameLayers.Character, true)]
    [InlineData(0, false)]
    public void TheCarOrTheWalkingCharacterBreaksThePane(int layer, bool breaks)
    {
        using var rig = new CarRig();
        var (pane, glass) = Pane(rig);
        var passer = rig.StaticBox("passer", new Vector3(30f, 2f, 0f), Vector3.One, layer: layer).GetBehaviour<Collider>()!;

        // Sent by hand, so the passer needs neither a body nor any motion.
        rig.Engine.SendTriggerEnter(pane, passer);

        Assert.Equal(breaks, glass.isBroken);
        Assert.Equal(breaks, rig.Engine.Find("shards") != null);
    }

    [Fact]
    public void BreakingSwapsInShardsOncePushesBodiesNearbyAndClearsUpAfterwards()
    {
        using var rig = new CarRig();
        var (pane, glass) = Pane(rig);
        var crate = rig.Engine.Find("crate")!.GetBehaviour<RigidBody>()!;
        // Half a second lets the crate come to rest, so its later speed comes from the push.
        rig.Settle();

        glass.Break(new Vector3(30f, 2f, 0f));
        // The second call must do nothing; another set of shards would fail the Single check
        // below.
        glass.Break(new Vector3(30f, 2f, 0f));
        rig.Step();

        var shards = rig.Engine.FindObjectsOfType<MeshRenderer>().Where(r => r.Name == "shards").ToList();
        Assert.Single(shards);
        Assert.Same(pane.GetBehaviour<MeshRenderer>()!.Material, shards[0].Material);
        Assert.Equal(pane.Transform.Position, shards[0].Transform.Position);
        // The shard template sets no scale, so this one must come from the pane.
        Assert.Equal(new Vector3(2f, 3f, 0.1f), shards[0].Transform.LocalScale);
        // The pane is hidden and its collider switched off instead of being destroyed at once,
        // because its own AudioSource still has to play the shatter sound.
        Assert.False(pane.GetBehaviour<MeshRenderer>()!.Enabled);
        Assert.False(pane.GetBehaviour<BoxCollider>()!.Enabled);
        Assert.True(pane.GetBehaviour<AudioSource>()!.IsPlaying);
        // The crate stands at x = 32 and the pane at 30, so away from the pane is +X.
        Assert.True(crate.Velocity.X > 0.05f, "the crate beside the pane was not pushed away");
        Assert.Equal(0f, rig.Body.Velocity.X, 0.01f);

        rig.Seconds(3.1f);
        Assert.True(pane.IsDestroyed);
        Assert.True(shards[0].SceneObject.IsDestroyed);
    }

    /// <summary>A pane at x = 30 with a shard template, a shatter sound and a crate 2 m beyond it; the car is 30 m away.</summary>
    private static (SceneObject Pane, BreakableGlass Glass) Pane(CarRig rig)
    {
        var pane = rig.StaticBox("pane", new Vector3(30f, 2f, 0f), Vector3.One, trigger: true);
        pane.Transform.LocalScale = new Vector3(2f, 3f, 0.1f);
        pane.AddBehaviour(new MeshRenderer { Material = new Material { Name = "glass" } });
        // Silent on creation, so a playing source proves that the break started it.
        pane.AddBehaviour(new AudioSource { PlayOnCreate = false });
        var glass = pane.AddBehaviour(new BreakableGlass
        {
            Replacements = { e => new SceneObject("shards", e).AddBehaviour(new MeshRenderer()).SceneObject },
            ShatterSoundClips = { AudioClip.FromSamples("shatter", new float[4410]) },
        });

        var crate = new SceneObject("crate", rig.Engine);
        crate.Transform.Position = new Vector3(32f, 0.5f, 0f);
        crate.AddBehaviour(new RigidBody { Mass = 1f });
        crate.AddBehaviour(new BoxCollider());
        return (pane, glass);
    }
}
