/*
 * Checks the life of a finger from Began to Ended or Canceled, both for the mouse acting as a
 * finger and for fingers reported by id. Input comes from the rig's script, or straight from Raw
 * as the set of fingers now down, and is seen at the next frame. Describe turns each frame's
 * touches into one line of text, so a test can compare the whole course as a list.
 */
using System.Numerics;
using Skyramp.Platform.Input;
using static Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Input;

[Collection(SharedState.Name)]
public class TouchTests
{
    private readonly InputRig _rig = new();

    [Fact]
    public void TheMouseFingerBeginsStaysMovesAndEndsWithOneId()
    {
        SimulateMouseAsTouch = true;
        var frames = new List<string>();
        void Frame()
        {
            _rig.Frames();
            frames.Add(Describe());
        }

        _rig.Script.MoveMouse(new Vector2(10f, 10f));
        Frame();
        _rig.Script.Hold(MouseButton.Left);
        Frame();
        Frame();
        _rig.Script.MoveMouse(new Vector2(15f, 12f));
        Frame();
        // The move and the release fall into one frame. The finger ends at the new place, and its
        // last step from 15, 12 to 20, 20 is still reported as 5, 8.
        _rig.Script.MoveMouse(new Vector2(20f, 20f)).Release(MouseButton.Left);
        Frame();
        Frame();

        Assert.Equal(
            new[]
            {
                "",
                "0 Began <10, 10> <0, 0>",
                "0 Stationary <10, 10> <0, 0>",
                "0 Moved <15, 12> <5, 2>",
                "0 Ended <20, 20> <5, 8>",
                "",
            },
            frames);
    }

    [Fact]
    public void TheMouseIsNoFingerUnlessAskedTo()
    {
        _rig.Script.Hold(MouseButton.Left);
        _rig.Frames();
        Assert.Equal(0, TouchCount);
    }

    [Fact]
    public void TwoReportedFingersAreTrackedByIdInTheOrderTheyWentDown()
    {
        var frames = new List<string>();
        // Takes the full set of fingers down in this frame: an id that is missing from it counts
        // as lifted.
        void Report(params TouchPoint[] down)
        {
            Raw.SetFingersDown(down);
            _rig.Frames();
            frames.Add(Describe());
        }

        Report(new TouchPoint(7, new Vector2(5f, 5f)));
        // Finger 3 is passed first but went down second, so it must still be listed after 7.
        Report(new TouchPoint(3, new Vector2(50f, 60f)), new TouchPoint(7, new Vector2(5f, 5f)));
        Report(new TouchPoint(3, new Vector2(52f, 60f)));
        Report(new TouchPoint(3, new Vector2(52f, 60f)));
        // Leaving the finger out of the next report would end it; the cancelled phase has to be
        // asked for.
        Raw.LiftFinger(3, canceled: true);
        _rig.Frames();
        frames.Add(Describe());
        Report();

        Assert.Equal(
            new[]
            {
                "7 Began <5, 5> <0, 0>",
                "7 Stationary <5, 5> <0, 0> | 3 Began <50, 60> <0, 0>",
                "7 Ended <5, 5> <0, 0> | 3 Moved <52, 60> <2, 0>",
                "3 Stationary <52, 60> <0, 0>",
                "3 Canceled <52, 60> <0, 0>",
                "",
            },
            frames);
    }

    [Fact]
    public void AFingerPutAndLiftedBetweenTwoFramesStillBeginsAndEnds()
    {
        // Both events arrive before a frame runs. The first frame shows Began at the latest place,
        // 3, 2, with no movement, and the end is kept for the second, so a quick tap is not lost.
        _rig.Script.Touch(4, new Vector2(1f, 2f), TouchPhase.Began).Touch(4, new Vector2(3f, 2f), TouchPhase.Ended);
        _rig.Frames();
        Assert.Equal("4 Began <3, 2> <0, 0>", Describe());
        _rig.Frames();
        Assert.Equal("4 Ended <3, 2> <0, 0>", Describe());
        _rig.Frames();
        Assert.Equal(0, TouchCount);
    }

    private static string Describe() =>
        string.Join(" | ", Enumerable.Range(0, TouchCount).Select(GetTouch).Select(t => $"{t.FingerId} {t.Phase} {t.Position} {t.DeltaPosition}"));
}
