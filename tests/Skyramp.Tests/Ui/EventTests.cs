/*
 * Checks how pointer input is routed to UI elements: which one is hit, who hears press, click,
 * hover and drag events, what becomes selected, and how a button's state shows. Tests place
 * buttons or panels, attach EventLog behaviours that write into the one _events list, run a frame
 * for layout, then script mouse or touch input with a frame after each step so that it is
 * processed. Assertions compare the joined list, either whole or through Pressing, which leaves
 * out hover events. Positions are given in canvas units and turned into pixels by Screen.
 */
using System.Numerics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

/// <summary>
/// UiEvents and the input settings are static, so these tests share a collection, which keeps xUnit
/// from running them in parallel with one another.
/// </summary>
[Collection(SharedState.Name)]
public sealed class EventTests : IDisposable
{
    private readonly UiRig _rig = new();
    /// <summary>
    /// Shared by the logs of a test, so its order is the order across elements. xUnit builds a new
    /// instance for each case, so it starts empty.
    /// </summary>
    private readonly List<string> _events = new();

    public enum TopState
    {
        Shown,
        Hidden,
        GraphicDisabled,
        NotARaycastTarget,
        ButtonNotInteractable,
        FadedNotInteractable,
        FadedLettingPointersThrough,
        LoggerDisabled,
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The buttons overlap from 150 to 300 on both axes, and the click at (200, 200) lands there
    /// with top added last. A hidden or non-target top lets the press fall through to bottom,
    /// whereas a non-interactable one still blocks it: neither button hears anything. Disabling the
    /// logger silences just the log, so top is still clicked.
    /// </summary>
    [Theory]
    [InlineData(TopState.Shown, "top:down top:up top:click", "top")]
    [InlineData(TopState.Hidden, "bottom:down bottom:up bottom:click", "bottom")]
    [InlineData(TopState.GraphicDisabled, "bottom:down bottom:up bottom:click", "bottom")]
    [InlineData(TopState.NotARaycastTarget, "bottom:down bottom:up bottom:click", "bottom")]
    [InlineData(TopState.ButtonNotInteractable, "", "")]
    [InlineData(TopState.FadedNotInteractable, "", "")]
    [InlineData(TopState.FadedLettingPointersThrough, "bottom:down bottom:up bottom:click", "bottom")]
    [InlineData(TopState.LoggerDisabled, "", "top")]
    public void TheTopmostReachableElementHearsTheClick(TopState state, string expected, string clicked)
    {
        var bottom = Logged(_rig.Button(_rig.Root, "bottom", 100f, 100f, 200f, 200f));
        var top = Logged(_rig.Button(_rig.Root, "top", 150f, 150f, 200f, 200f));
        var clicks = new List<string>();
        bottom.OnClick += () => clicks.Add("bottom");
        top.OnClick += () => clicks.Add("top");
        // Must come after Logged, because the LoggerDisabled case looks up the EventLog that
        // Logged attaches.
        Apply(top, state);
        _rig.Frames();

        _rig.Click(Screen(200f, 200f));

        Assert.Equal(expected, Pressing());
        Assert.Equal(clicked, string.Join(" ", clicks));
    }

    [Fact]
    public void AHigherCanvasGetsThePointerFirstWhateverItsAge()
    {
        var overlay = UiCanvas.Create("Overlay", _rig.Engine);
        overlay.SortOrder = 5;
        var low = Logged(_rig.Button(_rig.Root, "low", 0f, 0f, 400f, 400f));
        var high = Logged(_rig.Button(overlay.UiRect, "high", 0f, 0f, 400f, 400f));
        _rig.Frames();

        _rig.Click(Screen(100f, 100f));
        // The overlay is still the newer canvas, so the second click going to low shows that sort
        // order decides and not creation order.
        overlay.SortOrder = -1;
        _rig.Click(Screen(100f, 100f));

        Assert.Equal("high:down high:up high:click low:down low:up low:click", Pressing());
    }

    [Fact]
    public void AClickNeedsDownAndUpOnTheSameElement()
    {
        Logged(_rig.Button(_rig.Root, "a", 0f, 0f, 100f, 100f));
        Logged(_rig.Button(_rig.Root, "b", 200f, 0f, 100f, 100f));
        _rig.Frames();

        _rig.Script.MoveMouse(Screen(50f, 50f)).Hold(MouseButton.Left);
        _rig.Frames();
        _rig.Script.MoveMouse(Screen(250f, 50f)).Release(MouseButton.Left);
        _rig.Frames();
        _rig.Script.MoveMouse(Screen(500f, 50f)).Hold(MouseButton.Left);
        _rig.Frames();
        // This release is over b, but b was not the element pressed, so it hears no up either.
        _rig.Script.MoveMouse(Screen(250f, 50f)).Release(MouseButton.Left);
        _rig.Frames();

        // The first press ends over b: a hears its up but nobody is clicked; the second began over nothing.
        Assert.Equal("a:down a:up", Pressing());
    }

    /// <summary>
    /// Moving through x 50, 200 and 600 goes from the button to the bare panel to outside both. The
    /// pointer counts as inside the panel while over its child, so the panel hears one enter, after
    /// the child's, and no exit until the pointer leaves its own area.
    /// </summary>
    [Fact]
    public void EnterAndExitFollowTheMouseThroughNestedElements()
    {
        var panel = UiRig.Place(_rig.Root, "panel", 0f, 0f, 400f, 400f);
        panel.Add<UiImage>();
        panel.Add(new EventLog { Events = _events });
        Logged(_rig.Button(panel, "button", 0f, 0f, 100f, 100f));
        _rig.Frames();

        foreach (var x in new[] { 50f, 200f, 600f })
        {
            _rig.Script.MoveMouse(Screen(x, 50f));
            _rig.Frames();
        }

        Assert.Equal("button:enter panel:enter button:exit panel:exit", string.Join(" ", _events));
    }

    [Fact]
    public void NoEventReachesAnElementHiddenWhilePressed()
    {
        var button = Logged(_rig.Button(_rig.Root, "button", 0f, 0f, 100f, 100f));
        var clicked = 0;
        button.OnClick += () => clicked++;
        _rig.Frames();

        _rig.Script.MoveMouse(Screen(50f, 50f)).Hold(MouseButton.Left);
        _rig.Frames();
        // Hidden between press and release, the button gets neither up nor click. Showing it again
        // and running another frame checks that they do not arrive late.
        button.SceneObject.SetActive(false);
        _rig.Script.Release(MouseButton.Left);
        _rig.Frames();
        button.SceneObject.SetActive(true);
        _rig.Frames();

        Assert.Equal("button:down", Pressing());
        Assert.Equal(0, clicked);
    }

    /// <summary>
    /// The finger moves 5 px, which is below the threshold, then to 30 px, where begin-drag and the
    /// first drag come in the same frame. The stationary frame adds no drag, and the move to 160
    /// adds the second. On lifting, up and click come before end-drag, and exit follows because a
    /// lifted finger no longer hovers.
    /// </summary>
    [Fact]
    public void DraggingPastTheThresholdBeginsDragsAndEnds()
    {
        var area = UiRig.Place(_rig.Root, "area", 0f, 0f, 400f, 400f);
        area.Add<UiImage>();
        area.Add(new EventLog { Events = _events });
        _rig.Frames();

        _rig.Script.Touch(3, Screen(100f, 100f), TouchPhase.Began);
        _rig.Frames();
        _rig.Script.Touch(3, Screen(105f, 100f), TouchPhase.Moved);
        _rig.Frames();
        _rig.Script.Touch(3, Screen(130f, 100f), TouchPhase.Moved);
        _rig.Frames();
        _rig.Script.Touch(3, Screen(130f, 100f), TouchPhase.Stationary);
        _rig.Frames();
        _rig.Script.Touch(3, Screen(160f, 100f), TouchPhase.Moved);
        _rig.Frames();
        _rig.Script.Touch(3, Screen(160f, 100f), TouchPhase.Ended);
        _rig.Frames();

        // Drags start 10 px from the press; a drag on the element that was pressed keeps the click.
        Assert.Equal(
            "area:enter area:down area:begin-drag area:drag area:drag area:up area:click area:end-drag area:exit",
            string.Join(" ", _events));
    }

    /// <summary>
    /// The button has no drag handler of its own here, so the drag goes to the list around it. The
    /// list hears no down, since the press was taken by the button.
    /// </summary>
    [Fact]
    public void ADragTakenByAParentLetsGoOfThePressedButtonAndCancelsItsClick()
    {
        var list = UiRig.Place(_rig.Root, "list", 0f, 0f, 400f, 400f);
        list.Add<UiImage>();
        list.Add(new EventLog { Events = _events });
        var button = _rig.Button(list, "button", 0f, 0f, 100f, 100f);
        var clicked = 0;
        button.OnClick += () => clicked++;
        _rig.Frames();

        _rig.Script.Touch(1, Screen(50f, 50f), TouchPhase.Began);
        _rig.Frames();
        var pressed = button.State;
        // 30 px passes the threshold, yet (50, 80) is still inside the button, so the click is
        // lost to the drag and not to leaving the element. The state falls back to Highlighted for
        // the same reason.
        _rig.Script.Touch(1, Screen(50f, 80f), TouchPhase.Moved);
        _rig.Frames();
        var dragging = button.State;
        _rig.Script.Touch(1, Screen(50f, 80f), TouchPhase.Ended);
        _rig.Frames();

        Assert.Equal("list:begin-drag list:drag list:end-drag", Pressing());
        Assert.Equal((UiSelectionState.Pressed, UiSelectionState.Highlighted), (pressed, dragging));
        Assert.Equal(0, clicked);
    }

    [Fact]
    public void EachFingerKnowsWhetherItIsOverTheUi()
    {
        _rig.Button(_rig.Root, "button", 0f, 0f, 100f, 100f);
        _rig.Frames();

        _rig.Script.Touch(1, Screen(50f, 50f), TouchPhase.Began).Touch(2, Screen(500f, 300f), TouchPhase.Began);
        _rig.Frames();
        var overWhileDown = (UiEvents.IsPointerOverUi(1), UiEvents.IsPointerOverUi(2));
        // Finger 1 lifts in the same frame as finger 2 slides onto the button. A lifting finger
        // still counts as over the UI for that frame, so a game can ignore the release, and stops
        // counting in the next.
        _rig.Script.Touch(1, Screen(50f, 50f), TouchPhase.Ended).Touch(2, Screen(60f, 60f), TouchPhase.Moved);
        _rig.Frames();
        var overAsOneLifts = (UiEvents.IsPointerOverUi(1), UiEvents.IsPointerOverUi(2));
        _rig.Frames();
        var overAfterLift = (UiEvents.IsPointerOverUi(1), UiEvents.IsPointerOverUi(2));

        Assert.Equal((true, false), overWhileDown);
        Assert.Equal((true, true), overAsOneLifts);
        Assert.Equal((false, true), overAfterLift);
        Assert.False(UiEvents.IsPointerOverUi(UiPointer.MouseId));
    }

    /// <summary>
    /// With the simulation on, the mouse is looked up under MouseFingerId. The log holds one down,
    /// one up and one click, so the press is not delivered a second time as a plain mouse press.
    /// </summary>
    [Fact]
    public void TheMousePlayingAFingerAnswersForThatFinger()
    {
        Skyramp.Platform.Input.Input.SimulateMouseAsTouch = true;
        var button = Logged(_rig.Button(_rig.Root, "button", 0f, 0f, 100f, 100f));
        _rig.Frames();

        _rig.Click(Screen(50f, 50f));

        Assert.True(UiEvents.IsPointerOverUi(InputState.MouseFingerId));
        Assert.Equal("button:down button:up button:click", Pressing());
        Assert.Equal(button.SceneObject, UiEvents.Selected);
    }

    [Fact]
    public void PressingElsewhereDeselectsAndHidingTheSelectionClearsIt()
    {
        var button = _rig.Button(_rig.Root, "button", 0f, 0f, 100f, 100f);
        var other = _rig.Button(_rig.Root, "other", 200f, 0f, 100f, 100f);
        _rig.Frames();

        _rig.Click(Screen(50f, 50f));
        var afterButton = UiEvents.Selected;
        // Nothing lies under (600, 300), and a press on empty space clears the selection.
        _rig.Click(Screen(600f, 300f));
        var afterNothing = UiEvents.Selected;
        _rig.Click(Screen(250f, 50f));
        // Selected is read with no frame in between, so it must already be null once the selected
        // object is hidden.
        other.SceneObject.SetActive(false);

        Assert.Equal(button.SceneObject, afterButton);
        Assert.Null(afterNothing);
        Assert.Null(UiEvents.Selected);
    }

    /// <summary>
    /// The exception comes from the button's OnClick, while the EventLog is a separate behaviour on
    /// the same element. It must still record the click, and the failure must show up as exactly
    /// one error line.
    /// </summary>
    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillHear()
    {
        var button = Logged(_rig.Button(_rig.Root, "button", 0f, 0f, 100f, 100f));
        button.OnClick += () => throw new InvalidOperationException("boom");
        _rig.Frames();
        using var log = Log.Capture();

        _rig.Click(Screen(50f, 50f));

        Assert.Equal("button:down button:up button:click", Pressing());
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void ButtonsShowTheirStateOnTheirGraphic()
    {
        var button = _rig.Button(_rig.Root, "button", 0f, 0f, 100f, 100f);
        var image = button.GetBehaviour<UiImage>()!;
        var states = new List<UiSelectionState>();
        // Runs the pending input, records the state and checks the tint in the same step, so the
        // colour has to match as soon as the state changes.
        void Frame()
        {
            _rig.Frames();
            states.Add(button.State);
            Assert.Equal(Tint(button, button.State), image.StateTint);
        }

        Frame();
        _rig.Script.MoveMouse(Screen(50f, 50f));
        Frame();
        _rig.Script.Hold(MouseButton.Left);
        Frame();
        _rig.Script.Release(MouseButton.Left);
        Frame();
        // The button's own Interactable is left alone; the group alone is enough to disable it,
        // even with the mouse still over it.
        button.UiRect.Add<UiFadeGroup>().Interactable = false;
        Frame();

        Assert.Equal(
            new[] { UiSelectionState.Normal, UiSelectionState.Highlighted, UiSelectionState.Pressed, UiSelectionState.Highlighted, UiSelectionState.Disabled },
            states);
    }

    /// <summary>
    /// Colours are read from the element itself, so the test holds whatever palette it has. Normal
    /// falls to the default arm.
    /// </summary>
    private static Skyramp.Platform.Render.Color Tint(UiSelectable s, UiSelectionState state) => state switch
    {
        UiSelectionState.Highlighted => s.HighlightedColor,
        UiSelectionState.Pressed => s.PressedColor,
        UiSelectionState.Disabled => s.DisabledColor,
        _ => s.NormalColor,
    };

    /// <summary>Canvas point (y up) to screen pixels at the rig's 800 x 480 and scale 1.</summary>
    private static Vector2 Screen(float x, float y) => new(x, 480f - y);

    /// <summary>
    /// Puts top into the given state before the first frame. Shown has no case because it is the
    /// untouched button. The image and log lookups assume both sit on the button's own object.
    /// </summary>
    private static void Apply(UiButton top, TopState state)
    {
        switch (state)
        {
            case TopState.Hidden:
                top.SceneObject.SetActive(false);
                break;
            case TopState.GraphicDisabled:
                top.GetBehaviour<UiImage>()!.Enabled = false;
                break;
            case TopState.NotARaycastTarget:
                top.GetBehaviour<UiImage>()!.RaycastTarget = false;
                break;
            case TopState.ButtonNotInteractable:
                top.Interactable = false;
                break;
            case TopState.FadedNotInteractable:
                var group = top.UiRect.Add<UiFadeGroup>();
                group.Alpha = 0.3f;
                group.Interactable = false;
                break;
            case TopState.FadedLettingPointersThrough:
                top.UiRect.Add<UiFadeGroup>().BlocksRaycasts = false;
                break;
            case TopState.LoggerDisabled:
                top.GetBehaviour<EventLog>()!.Enabled = false;
                break;
        }
    }

    /// <summary>
    /// Returns the same button so that creation and logging fit in one expression.
    /// </summary>
    private UiButton Logged(UiButton button)
    {
        button.UiRect.Add(new EventLog { Events = _events });
        return button;
    }

    /// <summary>The events other than enter and exit, in order.</summary>
    private string Pressing() => string.Join(" ", _events.Where(e => !e.EndsWith(":enter", StringComparison.Ordinal) && !e.EndsWith(":exit", StringComparison.Ordinal)));
}
