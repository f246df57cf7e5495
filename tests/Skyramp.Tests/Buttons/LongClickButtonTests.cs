/*
 * Checks a button that must be held for one second and acts on release, with a bar that shows the
 * progress. The constructor builds the button and its bar on a UiRig and counts the action in
 * _fired. Press and Release change the scripted mouse and run one frame each, so the frame run by
 * Press already counts towards the hold. Tests choose frame counts around the 64-frame limit and
 * then look at the count, the timer and the bar.
 */
using System.Numerics;
using Skyramp.Game.Input.Buttons;
using Skyramp.Platform.Input;
using Skyramp.Platform.Ui;
using Skyramp.Tests.Ui;

namespace Skyramp.Tests.Buttons;

[Collection(SharedState.Name)]
public sealed class LongClickButtonTests : IDisposable
{
    // The rig's frames are 1/64 s, so 64 held frames are exactly the required second.
    private const int FramesPerSecond = 64;
    /// <summary>
    /// The button spans 100 to 180 from the bottom of the screen, which is 300 to 380 from the top,
    /// so this is its centre.
    /// </summary>
    private static readonly Vector2 OnButton = new(200f, 340f);

    private readonly UiRig _rig = new();
    private readonly LongClickButton _button;
    private readonly UiImage _fill;
    private int _fired;

    public LongClickButtonTests()
    {
        var rect = _rig.Place("Hold to reset", 100f, 100f, 200f, 80f);
        rect.Add<UiImage>();
        var bar = UiRig.Place(rect, "Fill", 0f, 0f, 200f, 10f);
        // The bar lies over the button's lower edge; as it is no raycast target, it does not take
        // the pointer from the button.
        _fill = bar.Add(new UiImage { FillMethod = UiFillMethod.Horizontal, RaycastTarget = false });
        _button = rect.Add(new LongClickButton { fillGo = bar.SceneObject, fillImage = _fill });
        _button.onLongClick += () => _fired++;
        _rig.Frames();
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(58, 0)]
    [InlineData(64, 1)]
    [InlineData(77, 1)]
    public void ReleasingFiresOnlyAfterTheRequiredHoldAndEmptiesTheBar(int heldFrames, int fired)
    {
        Press();
        // Press has already run one held frame, hence the minus one. The cases hold for 58/64 =
        // 0.91 s, exactly 1 s and 77/64 = 1.2 s.
        _rig.Frames(heldFrames - 1);
        Release();

        Assert.Equal(fired, _fired);
        AssertReset();
    }

    [Fact]
    public void TheBarFillsRedThenTurnsGreenAtTheHoldTimeButTheActionWaitsForRelease()
    {
        Press();
        // Together with the frame in Press this makes 32 held frames, half a second, so the bar is
        // half full.
        _rig.Frames(FramesPerSecond / 2 - 1);
        Assert.True(_fill.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, _fill.FillAmount, 3);
        Assert.Equal(LongClickButton.HoldingColor, _fill.Color);

        _rig.Frames(FramesPerSecond / 2);
        Assert.Equal(1f, _fill.FillAmount);
        Assert.Equal(LongClickButton.HoldReachedColor, _fill.Color);

        // Holding 12 frames past the limit must not fire; only the release does.
        _rig.Frames(12);
        Assert.Equal(0, _fired);
        Release();
        Assert.Equal(1, _fired);
    }

    [Fact]
    public void TheHoldStandsStillWhileTheGameIsPaused()
    {
        Press();
        _rig.Frames(FramesPerSecond / 2 - 1);
        _rig.Engine.Clock.TimeScale = 0f;
        _rig.Frames(3 * FramesPerSecond);
        // The fill has to be read before Release, which empties the bar. It should still show the
        // half second gathered before the pause.
        var pausedFill = _fill.FillAmount;
        Release();
        Assert.Equal(0, _fired);

        // This hold lies wholly inside the pause: three seconds of frames add nothing to the
        // timer, so the release does not fire.
        Press();
        _rig.Frames(3 * FramesPerSecond);
        Release();
        Assert.Equal(0, _fired);

        _rig.Engine.Clock.TimeScale = 1f;
        Press();
        _rig.Frames(FramesPerSecond);
        Release();
        Assert.Equal(0.5f, pausedFill, 3);
        Assert.Equal(1, _fired);
    }

    [Fact]
    public void HidingAHeldButtonResetsItWithoutFiring()
    {
        Press();
        // Two seconds is well past the limit, so without the hiding this release would have fired.
        _rig.Frames(2 * FramesPerSecond);

        _button.SceneObject.SetActive(false);
        Release();
        _button.SceneObject.SetActive(true);
        _rig.Frames();

        Assert.Equal(0, _fired);
        AssertReset();
    }

    private void Press()
    {
        _rig.Script.MoveMouse(OnButton).Hold(MouseButton.Left);
        _rig.Frames();
    }

    private void Release()
    {
        _rig.Script.Release(MouseButton.Left);
        _rig.Frames();
    }

    private void AssertReset()
    {
        Assert.False(_button.pointerDown);
        Assert.Equal(0f, _button.pointerDownTimer);
        Assert.Equal(0f, _fill.FillAmount);
        Assert.Equal(LongClickButton.HoldingColor, _fill.Color);
        Assert.False(_fill.SceneObject.ActiveSelf);
    }
}
