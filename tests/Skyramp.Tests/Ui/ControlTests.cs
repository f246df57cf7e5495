/*
 * Drives UiSlider, UiToggle and UiToggleGroup through scripted mouse input and checks the values,
 * change notifications and linked visuals that result. Each test builds its control under
 * _rig.Root with the Slider or Toggle helper, runs _rig.Frames() so the element is laid out before
 * it is pressed, then clicks or drags and reads the control back. Controls are placed in canvas
 * units with y up, while pointer positions are screen pixels with y down.
 */
using System.Numerics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

[Collection(SharedState.Name)]
public sealed class ControlTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The track runs from x 100 to 600, so x 250 is (250 - 100) / 500 = 0.3 of the way: 3 left to
    /// right, 7 right to left. At 270 the raw value is 3.4, which whole numbers round to 3.
    /// </summary>
    [Theory]
    [InlineData(UiSliderDirection.LeftToRight, false, 250f, 3f)]
    [InlineData(UiSliderDirection.RightToLeft, false, 250f, 7f)]
    [InlineData(UiSliderDirection.LeftToRight, true, 270f, 3f)]
    [InlineData(UiSliderDirection.LeftToRight, false, 270f, 3.4f)]
    [InlineData(UiSliderDirection.LeftToRight, false, 600f, 10f)]
    public void PressingASliderSetsItsValueAlongItsDirection(UiSliderDirection direction, bool whole, float x, float expected)
    {
        var slider = Slider(direction, whole);
        _rig.Frames();

        _rig.Click(new Vector2(x, 180f));

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void DraggingASliderFollowsThePointerAndReportsEachChange()
    {
        var slider = Slider(UiSliderDirection.LeftToRight, whole: true);
        var fill = slider.FillRect!;
        var reported = new List<float>();
        slider.OnValueChanged += reported.Add;
        _rig.Frames();

        // 120 is 0.04 along the track, so the raw 0.4 rounds to the 0 the slider already holds.
        _rig.Script.MoveMouse(new Vector2(120f, 180f)).Hold(MouseButton.Left);
        _rig.Frames();
        foreach (var x in new[] { 350f, 360f, 420f, 700f })
        {
            _rig.Script.MoveMouse(new Vector2(x, 180f));
            _rig.Frames();
        }

        _rig.Script.Release(MouseButton.Left);
        _rig.Frames();
        // No frame runs after this call, so the fill's anchor has to follow within it, and the
        // reported list must not gain a 1.
        slider.SetValueWithoutNotify(1f);

        // Pressed at 0 (no change), then 5, 5.2 rounded to 5 (no change), 6, and past the end: 10.
        Assert.Equal(new[] { 5f, 6f, 10f }, reported);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new Vector2(0.1f, 1f), fill.AnchorMax);
    }

    [Fact]
    public void ToggleClicksFlipItAndItsCheckmarkFollows()
    {
        var toggle = Toggle("toggle", 0f);
        var changes = new List<bool>();
        toggle.OnValueChanged += changes.Add;
        _rig.Frames();

        _rig.Click(new Vector2(25f, 25f));
        var checkAfterOn = toggle.Checkmark!.Enabled;
        _rig.Click(new Vector2(25f, 25f));

        Assert.Equal(new[] { true, false }, changes);
        Assert.True(checkAfterOn);
        Assert.False(toggle.Checkmark!.Enabled);
    }

    /// <summary>
    /// The group starts with b on. Clicking a moves the choice to a; a second click on a leaves it
    /// on, or leaves nothing on when AllowSwitchOff is set.
    /// </summary>
    [Theory]
    [InlineData(false, "a", "a")]
    [InlineData(true, "a", "")]
    public void AToggleGroupKeepsOneOnUnlessSwitchingOffIsAllowed(bool allowSwitchOff, string firstOn, string afterClickingItAgain)
    {
        var group = _rig.Root.AddChild("group").Add(new UiToggleGroup { AllowSwitchOff = allowSwitchOff });
        var a = Toggle("a", 0f);
        var b = Toggle("b", 100f);
        a.Group = group;
        b.Group = group;
        b.IsOn = true;
        _rig.Frames();

        _rig.Click(new Vector2(25f, 25f));
        var on = OnNames(a, b);
        _rig.Click(new Vector2(25f, 25f));

        Assert.Equal(firstOn, on);
        Assert.Equal(afterClickingItAgain, OnNames(a, b));
    }

    private static string OnNames(params UiToggle[] toggles) => string.Concat(toggles.Where(t => t.IsOn).Select(t => t.Name));

    /// <summary>A 0..10 slider 500 wide from canvas x 100, y 280..320, with a fill that stretches to its value.</summary>
    private UiSlider Slider(UiSliderDirection direction, bool whole)
    {
        var rect = UiRig.Place(_rig.Root, "slider", 100f, 280f, 500f, 40f);
        rect.Add<UiImage>();
        var fill = rect.AddChild("fill");
        fill.Stretch();
        return rect.Add(new UiSlider { MaxValue = 10f, WholeNumbers = whole, Direction = direction, FillRect = fill });
    }

    /// <summary>A 50 x 50 toggle at the top-left, <paramref name="x"/> units in, with a checkmark child.</summary>
    private UiToggle Toggle(string name, float x)
    {
        // Canvas y 430..480 is screen y 0..50, which puts a click at (25, 25) in the middle of the
        // toggle at x 0 and clear of one at x 100.
        var rect = UiRig.Place(_rig.Root, name, x, 430f, 50f, 50f);
        rect.Add<UiImage>();
        var check = rect.AddChild("check").Add<UiImage>();
        check.RaycastTarget = false;
        return rect.Add(new UiToggle { Checkmark = check });
    }
}
