/*
 * Checks the missed-gate logic in two steps, first as plain calculations on MissedGate and then
 * through the arrow in a running race. Update is fed one car position after another and decides
 * whether the gate was missed, while BearingDegrees gives the angle to draw. The last test places
 * the real car by hand and reads what the HUD arrow does with both.
 */
using System.Numerics;
using Skyramp.Game.Missions;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Mathx;

namespace Skyramp.Tests.Missions;

/// <summary>The arrow to a checkpoint the car went past without reaching it.</summary>
[Collection(SharedState.Name)]
public sealed class MissedCheckpointTests
{
    private static readonly Vector3 Gate = new(0f, 1f, 60f);

    /// <summary>The car's path along z at a side offset x, facing +Z or −Z, against a gate at z = 60.</summary>
    [Theory]
    [InlineData(new[] { 40f, 60f, 80f }, 10f, 1f, true)]
    [InlineData(new[] { 40f, 60f, 80f }, 10f, -1f, false)]
    [InlineData(new[] { 40f, 60f, 66f }, 10f, 1f, false)]
    [InlineData(new[] { 0f, -20f, -40f }, 40f, -1f, false)]
    [InlineData(new[] { 40f, 60f, 80f }, 35f, 1f, false)]
    public void AGateIsMissedOnceTheCarCameNearAndDrivesOnAwayFromIt(float[] path, float x, float facing, bool missed)
    {
        var gate = new MissedGate();
        var result = false;
        foreach (var z in path)
        {
            // Update remembers earlier positions, so the path must be fed in order and only the
            // last answer counts. At x = 10 the car passes 10 m from the gate; z = 80 is 22.4 m
            // away and missed, z = 66 only 11.7 m and not yet. Passing at 35 m never counts as
            // near.
            result = gate.Update(new Vector3(x, 0f, z), new Vector3(0f, 0f, facing), Gate);
        }

        Assert.Equal(missed, result);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 100f, 0f)]
    [InlineData(0f, 0f, 0f, 50f, 0f, 90f)]
    [InlineData(0f, 0f, 0f, -50f, 0f, -90f)]
    [InlineData(90f, 0f, 0f, 0f, 100f, -90f)]
    [InlineData(0f, 10f, 80f, 0f, 60f, -153.43f)]
    public void TheBearingIsClockwiseFromTheViewsForward(float viewYaw, float fromX, float fromZ, float toX, float toZ, float degrees)
    {
        var view = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, viewYaw, 0f));
        // The target's height of 3 must not alter the angle. In the last row the offset is (-10,
        // -20), behind and to the left, which gives -153.43 degrees.
        Assert.Equal(degrees, MissedGate.BearingDegrees(new Vector3(fromX, 0f, fromZ), new Vector3(toX, 3f, toZ), view), 1);
    }

    [Fact]
    public void TheArrowPointsBackToAPassedGateUntilTheCarTurnsToItOrReachesIt()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        var arrow = rig.Race.smashUI!.SceneObject.GetBehaviour<MissedCheckpointArrow>()!;
        Assert.Equal(RaceRig.TriggerOf(1), rig.Checkpoint(1).Gate!.Position);

        // At x = 10 the car goes by outside the gate, which is 12 m wide around x = 0, so
        // checkpoint 1 stays current.
        Place(rig, 10f, 60f, 0f);
        Assert.False(arrow.Shown);
        Place(rig, 10f, 80f, 0f);
        rig.Seconds(2f);
        Assert.True(arrow.Shown);
        Assert.InRange(arrow.PointingDegrees, -170f, -135f);
        // Subtracting the two screen points cancels the arrow's place on the screen and leaves its
        // direction; screen Y grows downwards.
        var tip = arrow.arrow!.LocalToScreenPoint(new Vector2(0f, arrow.arrow.SizeDelta.Y / 2f)) - arrow.arrow.LocalToScreenPoint(Vector2.Zero);
        Assert.True(tip.X < 0f && tip.Y > 0f, $"the arrow's tip should be drawn down and to the left of its middle, at {tip}");

        // Facing the gate hides the arrow without forgetting the miss, since turning away again
        // brings it back.
        Place(rig, 10f, 80f, 180f);
        Assert.False(arrow.Shown);
        Place(rig, 10f, 80f, 0f);
        Assert.True(arrow.Shown);

        rig.Touch(rig.Probe(GameLayers.PlayerCar), RaceRig.TriggerOf(1));
        rig.Frames();
        Assert.Same(rig.Checkpoint(2), rig.Race.CurrentCheck);
        Assert.False(arrow.Shown);
    }

    private static void Place(RaceRig rig, float x, float z, float yaw)
    {
        rig.Kit.PlaceOnGround(new Vector3(x, 0f, z), Rotations.Euler(0f, yaw, 0f));
        // Leftover speed or spin would carry the car off the chosen pose during the three frames
        // that follow.
        rig.CarBody.Velocity = Vector3.Zero;
        rig.CarBody.AngularVelocity = Vector3.Zero;
        rig.Frames(3);
    }
}
