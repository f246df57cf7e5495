/*
 * Checks the game's touch pads: the pedal zone, the steering wheel and the character stick.
 * Touches are scripted in screen pixels with y growing upwards, and a frame must run before a pad
 * sees them. The assertions then read the pad's own state and, for driving, the inputs that arrive
 * at the kit. Pad mode 2 selects the steering wheel, and OnCircle gives the finger positions round
 * it.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Mathx;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public class PadTests
{
    // Left-handed on 1280 x 720 with the design sizes: the pedal zone spans x 922..1199.2, y 40..277.6
    // (gas from x 1057.8); the wheel is 217.8 across at (32, 32); the stick 198 across at (90, 32).
    private static readonly Vector2 Gas = new(1150f, 150f);
    /// <summary>
    /// Left of the split at 1057.8, so on the brake side, and at the same height as Gas.
    /// </summary>
    private static readonly Vector2 Brake = new(960f, 150f);
    /// <summary>
    /// Half of the 217.8 width added to the wheel's corner at 32.
    /// </summary>
    private static readonly Vector2 WheelCentre = new(32f + 108.9f, 32f + 108.9f);

    [Fact]
    public void TwoFingersAreTrackedByIdAndAThirdOutsideEveryZoneChangesNothing()
    {
        using var rig = new TouchRig(padMode: 2);
        var pedals = rig.Gui.padLeftPad!;
        var wheel = rig.Gui.padSteerPad!;

        // Finger 7 goes down between the zones. It later moves onto the brake, which must not
        // count, because a pad takes a finger where it first lands.
        rig.Touch(3, Gas, TouchPhase.Began).Touch(5, OnCircle(0f, 80f), TouchPhase.Began).Touch(7, new Vector2(640f, 100f), TouchPhase.Began);
        rig.Frames();
        rig.Touch(3, Gas + new Vector2(10f, 0f), TouchPhase.Moved).Touch(5, OnCircle(30f, 80f), TouchPhase.Moved).Touch(7, Brake, TouchPhase.Moved);
        rig.Frames();

        Assert.Equal((3, 5), (pedals.lastFingerId, wheel.lastFingerId));
        Assert.Equal(30f, wheel.wheelAngle, 3);
        Assert.Equal(1f, rig.Driving.Kit.gasInput);
        // Steering is the wheel's angle over its 200-degree limit, so 30 degrees give 0.15.
        Assert.Equal(30f / 200f, rig.Driving.Kit.steerInput, 4);

        // The pedal finger lifts; the wheel finger keeps steering.
        rig.Touch(3, Gas, TouchPhase.Ended).Touch(5, OnCircle(60f, 80f), TouchPhase.Moved);
        rig.Frames();

        // A finger id of -1 means the pad is free to take a new finger.
        Assert.Equal((-1, Config.touchNone), (pedals.lastFingerId, pedals.status));
        Assert.Equal(0f, rig.Driving.Kit.gasInput);
        Assert.Equal(60f / 200f, rig.Driving.Kit.steerInput, 4);
    }

    [Fact]
    public void APedalFingerSlidingPastTheSplitSwitchesBetweenGasAndBrakeWithoutLifting()
    {
        using var rig = new TouchRig();
        var pedals = rig.Gui.padLeftPad!;
        var split = new Vector2(pedals.PositionNosX, 150f);

        var seen = new List<(float Y, float Gas, float Brake)>();
        // The last two points test the boundary: the split itself is still gas, and half a pixel
        // to its left is brake.
        foreach (var (point, phase) in new[] { (Gas, TouchPhase.Began), (Brake, TouchPhase.Moved), (split, TouchPhase.Moved), (split - new Vector2(0.5f, 0f), TouchPhase.Moved) })
        {
            rig.Touch(1, point, phase);
            rig.Frames();
            seen.Add((pedals.position.Y, rig.Driving.Kit.gasInput, rig.Driving.Kit.brakeInput));
        }

        Assert.Equal(new[] { (1f, 1f, 0f), (-1f, 0f, 1f), (1f, 1f, 0f), (-1f, 0f, 1f) }, seen);
        // The split lies 49 % into the zone: 922 + 135.828 = 1057.828.
        Assert.Equal(922f + (0.49f * 277.2f), pedals.PositionNosX, 3);
    }

    [Fact]
    public void TheWheelStopsAt200DegreesReleasesAtOnceAndSpinsBackAt800DegreesASecond()
    {
        using var rig = new TouchRig(padMode: 2);
        var wheel = rig.Gui.padSteerPad!;

        // 250 degrees clockwise in 5-degree steps, clear of the bottom where the finger changes sides.
        rig.Drag(1, Enumerable.Range(0, 51).Select(i => OnCircle(2.5f + (5f * i), 80f)).ToArray());

        // The finger went from 2.5 to 252.5 degrees, 250 in all, but the angle stops at 200, which
        // is full steering.
        Assert.Equal((200f, 1f), (wheel.wheelAngle, wheel.position));
        Assert.Equal(1f, rig.Driving.Kit.steerInput);

        rig.Lift(1, OnCircle(252.5f, 80f));
        // Output drops to zero at once although the wheel is still turned; the spin back is for
        // show and must not steer.
        Assert.Equal(0f, wheel.position);
        Assert.Equal(0f, rig.Driving.Kit.steerInput);

        var angles = new List<float> { wheel.wheelAngle };
        for (var frame = 0; frame < 20 && wheel.wheelAngle != 0f; frame++)
        {
            rig.Frames();
            angles.Add(wheel.wheelAngle);
        }

        Assert.Equal(0f, angles[^1]);
        // Each frame takes off 800 × 0.02 = 16 degrees. The final pair is left out because that
        // step stops at zero and may be shorter.
        Assert.All(angles.Zip(angles.Skip(1)).SkipLast(1), pair => Assert.Equal(800f * 0.02f, pair.First - pair.Second, 3));
        // From 200 degrees the way back is 12.5 steps, hence 13 frames at most.
        Assert.InRange(angles.Count - 1, 1, 13);
    }

    [Fact]
    public void CirclingInsideTheDeadCircleHoldsTheWheelWhileItsReferenceFollows()
    {
        using var rig = new TouchRig(padMode: 2);
        var wheel = rig.Gui.padSteerPad!;

        // The dead circle is 21.8 pixels across the middle (10 % of the wheel's width).
        rig.Drag(1, Enumerable.Range(0, 13).Select(i => OnCircle(10f + (30f * i), 15f)).ToArray());
        // A full circle at radius 15 has turned nothing, yet the reference has moved on to the
        // last finger angle; 370 degrees reads as 10 on the dial.
        Assert.Equal(0f, wheel.wheelAngle);
        Assert.Equal(WheelDialAngle(370f), wheel.wheelTempAngle, 2);

        // Out of the circle the wheel turns by the finger's motion from there, with no jump.
        rig.Touch(1, OnCircle(10f, 80f), TouchPhase.Moved);
        // The finger leaves the circle at 10 degrees, equal to the reference, so this move adds
        // nothing. The next one to 40 gives the 30 asserted below; a stale reference would show up
        // as a jump.
        rig.Frames();
        rig.Touch(1, OnCircle(40f, 80f), TouchPhase.Moved);
        rig.Frames();

        Assert.Equal(30f, wheel.wheelAngle, 3);
    }

    [Fact]
    public void TheStickReportsPastItsZoneWhileItsKnobStaysOnTheCircle()
    {
        using var rig = new TouchRig();
        Config.PlayerControl = Config.PlayerControlEnum.Character;
        // Setting PlayerControl alone does not switch the visible group; ChangeControl does, and
        // the stick belongs to the character's.
        rig.Gui.ChangeControl();
        var stick = rig.Gui.padCharPad!;
        var centre = new Vector2(90f + 99f, 32f + 99f);

        // The finger ends one and a half radii out, 148.5 pixels from the centre.
        rig.Drag(2, centre + new Vector2(10f, 0f), centre + new Vector2(1.5f * 99f, 0f));

        Assert.Equal(1.5f, stick.position.X, 4);
        Assert.Equal(0f, stick.position.Y, 4);
        // The knob is held at the 99-pixel radius while the reported position goes on to 1.5.
        Assert.Equal(new Vector2(99f, 0f), stick.cercleMobilePad);
        Assert.Equal(new Vector2(stick.mobilePadXcenter + 99f, stick.mobilePadYcenter), stick.MobilePadRect.Min);

        rig.Lift(2, centre + new Vector2(1.5f * 99f, 0f));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (stick.position, stick.cercleMobilePad));
    }

    [Fact]
    public void HidingTheControlsMidTurnLeavesNothingTurnedWhenTheyReturn()
    {
        using var rig = new TouchRig(padMode: 2);
        rig.Drag(1, OnCircle(0f, 80f), OnCircle(40f, 80f));
        Assert.Equal(40f / 200f, rig.Driving.Kit.steerInput, 4);

        Config.AllControl!.SetActive(false);
        // The finger lifts while the controls are hidden, so the 40 degrees must be gone without a
        // release on a visible wheel.
        rig.Lift(1, OnCircle(40f, 80f));
        Config.AllControl.SetActive(true);
        rig.Frames();

        Assert.Equal(0f, rig.Driving.Kit.steerInput);
    }

    /// <summary>A point on a circle round the wheel's centre, <paramref name="degrees"/> clockwise from straight up.</summary>
    private static Vector2 OnCircle(float degrees, float radius)
    {
        var a = degrees * Rotations.Deg2Rad;
        // Sine goes with x and cosine with y, so 0 degrees is straight up and 90 is to the right,
        // matching a clock face.
        return WheelCentre + (radius * new Vector2(MathF.Sin(a), MathF.Cos(a)));
    }

    /// <summary>The unsigned angle from straight up of a direction <paramref name="degrees"/> clockwise from it.</summary>
    private static float WheelDialAngle(float degrees)
    {
        // The remainder keeps the sign of its left side in C#, so 360 is added before the second
        // one: -30 becomes 330, and then 30 from the line below.
        var wrapped = ((degrees % 360f) + 360f) % 360f;
        return wrapped <= 180f ? wrapped : 360f - wrapped;
    }
}
