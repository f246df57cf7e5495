/*
 * Checks where the movement keyed on a clip's root bone ends up. Each test builds a Rig, ticks its
 * engine in fixed 0.02 s frames and compares the model's pose with the root bone's. When a
 * RootMover is on the model the motion goes to it and the bone stays at rest; without one the bone
 * moves and the model stays.
 */
using System.Numerics;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Mathx;

namespace Skyramp.Tests.Animation;

public class RootMotionTests
{
    // One metre forward per second, a loop of one second.
    private static AnimatorGraph Stride()
    {
        var clip = new AnimationClip("stride", 1f, loop: true)
            .Track(BoneTrack.Poses("Root", new BoneKey(0f, Vector3.Zero, Quaternion.Identity), new BoneKey(1f, Vector3.UnitZ, Quaternion.Identity)));
        var graph = new AnimatorGraph();
        graph.State(AnimatorState.Of("Stride", clip));
        return graph;
    }

    [Fact]
    public void AListenerIsHandedTheRootsMotionAcrossLoopsInWorldSpaceAndTheRootBoneStaysPut()
    {
        var rig = new Rig(Stride());
        rig.Model.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var mover = rig.Model.AddBehaviour<RootMover>();

        // 125 frames of 0.02 s are 2.5 s, so the one-second loop wraps twice and the distance must
        // still add up to 2.5 m.
        rig.Frames(125);

        // Turned a quarter right, forward is +X.
        Assert.Equal(2.5f, mover.Moved.X, 3);
        Assert.Equal(0f, mover.Moved.Z, 3);
        Assert.Equal(2.5f, rig.Model.Transform.Position.X, 3);
        Assert.Equal(Vector3.Zero, rig.Root.LocalPosition);
    }

    [Fact]
    public void WithNobodyListeningTheRootBoneItselfCarriesTheMotion()
    {
        var rig = new Rig(Stride());

        rig.Frames(25);

        Assert.Equal(0.5f, rig.Root.LocalPosition.Z, 3);
        Assert.Equal(Vector3.Zero, rig.Model.Transform.Position);
    }

    [Fact]
    public void ATurningClipTurnsTheModelByItsRotationDelta()
    {
        var turn = new AnimationClip("turn", 1f, loop: false)
            .Track(BoneTrack.Poses("Root", new BoneKey(0f, Vector3.Zero, Quaternion.Identity), new BoneKey(1f, Vector3.Zero, Rotations.Euler(0f, 90f, 0f))));
        var rig = new Rig(AnimatorGraph.OfClips(turn));
        rig.Model.AddBehaviour<RootMover>();

        rig.Animator.Play("turn");
        // 60 frames are 1.2 s, past the end of the one-second clip, so the turn must stop at 90
        // degrees.
        rig.Frames(60);

        Assert.Equal(90f, Rotations.ToEuler(rig.Model.Transform.Rotation).Y, 1);
        Assert.Equal(Quaternion.Identity, rig.Root.LocalRotation);
    }
}
