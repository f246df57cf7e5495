/*
 * Runs the winch each physics step: the top segment is placed ladderOneLength below the anchor,
 * the speed eases toward TargetSpeed, then the chain moves by that speed. ladderOneLength stays
 * between 0 and HeightLadder. Passing either end adds a new top or drops the current one, except
 * at the chain's limits, where the winch stops.
 */
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

public sealed partial class Ladder
{
    /// <summary>Below this many metres a step the winch counts as still.</summary>
    public const float StillSpeed = 1e-6f;

    protected override void OnPhysicsStep()
    {
        if (ladderRoot == null || Target == null)
        {
            return;
        }

        var top = ladderRoot.GetBehaviour<RigidBody>();
        top?.MovePosition(Target.Position + Down(ladderOneLength));
        top?.MoveRotation(Target.Rotation);
        // Closes a fraction of the gap: a 0.02 s step with AccSpeed 1 closes 2% of it. The clamp
        // keeps a large AccSpeed from overshooting the target.
        ladderSpeed += (TargetSpeed - ladderSpeed) * Math.Clamp(Clock.PhysicsStep * AccSpeed, 0f, 1f);
        if (MathF.Abs(ladderSpeed) < StillSpeed)
        {
            return;
        }

        var payingOut = ladderSpeed > 0f;
        // With MaxLadders at 10 this holds at nine segments: the target drops to zero and the
        // ninth coasts on the speed left.
        if (payingOut && allLadder.Count + 1 == MaxLadders)
        {
            TargetSpeed = 0f;
            isLadderReady = true;
        }

        if ((payingOut && allLadder.Count < MaxLadders) || (!payingOut && allLadder.Count > 1))
        {
            SegmentStep(top);
        }
        else if (!payingOut)
        {
            ReelInLastSegment(top);
        }
        else
        {
            TargetSpeed = 0f;
            ladderSpeed = 0f;
        }
    }

    private void SegmentStep(RigidBody? top)
    {
        top?.MovePosition(top.Transform.Position + Down(ladderSpeed));
        ladderOneLength += ladderSpeed;
        if (ladderOneLength > HeightLadder)
        {
            if (allLadder.Count + 1 >= MaxLadders)
            {
                // The last segment coasts out to its full length and no further: the chain stops one short of the limit.
                ladderOneLength = HeightLadder;
                ladderSpeed = 0f;
                return;
            }

            ladderOneLength = 0f;
            HangFromNewTop(ladderRoot!);
        }
        else if (ladderOneLength < 0f)
        {
            ladderOneLength = HeightLadder;
            DropTop();
        }
    }

    private void ReelInLastSegment(RigidBody? top)
    {
        ladderOneLength += ladderSpeed;
        if (ladderOneLength < 0f)
        {
            TargetSpeed = 0f;
            ladderOneLength = 0f;
            ladderSpeed = 0f;
        }

        top?.MovePosition(top.Transform.Position + Down(ladderSpeed));
    }

    private void HangFromNewTop(SceneObject oldTop)
    {
        var newTop = AddTopSegment();
        if (oldTop.GetBehaviour<HingeJoint>() is { } hinge)
        {
            hinge.ConnectedBody = newTop.GetBehaviour<RigidBody>();
            hinge.Enabled = true;
        }

        if (oldTop.GetBehaviour<RigidBody>() is { } body)
        {
            // Released last, once the hinge ties it to the new top; while kinematic it would not
            // hang or swing.
            body.IsKinematic = false;
        }
    }

    private void DropTop()
    {
        var oldTop = allLadder[^1];
        // Reached only while reeling in with more than one segment, so a segment remains to become
        // the top.
        allLadder.RemoveAt(allLadder.Count - 1);
        Engine.Destroy(oldTop);
        HoldAsTop(allLadder[^1]);
    }
}
