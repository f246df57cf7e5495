/*
 * Holds forward input on a `WalkRig` and checks that the physics body moves at walking pace, stays
 * straight, upright and at ground height, and carries the model with it.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class CharacterWalkTests
{
    [Fact]
    public void TheRigWalksForwardUnderThePadUprightOnTheGroundWithTheModelOnTheBody()
    {
        using var rig = new WalkRig();
        rig.Hold(0f, 1f, 1f);
        var start = rig.Body.Position;
        // Measured after a one-second run-up, so the mean over these two seconds leaves out the
        // start.
        rig.Hold(0f, 1f, 2f);

        var travelled = rig.Body.Position - start;
        Assert.InRange(travelled.Z / 2f, 0.68f, 0.8f);
        Assert.InRange(MathF.Abs(travelled.X), 0f, 0.05f);
        Assert.InRange(rig.Body.Position.Y, -0.05f, 0.05f);
        Assert.True(Vector3.Dot(rig.Body.Up, Vector3.UnitY) > 0.999f, "the body tipped over");
        Assert.True(Vector3.Distance(rig.Model.Position, rig.Body.Position) < 1e-4f, "the model left the body");
        Assert.True(Quaternion.Dot(rig.Model.Rotation, rig.Body.Rotation) > 0.9999f);
    }
}
