/*
 * Checks a button that asks for confirmation: a click opens a box, Yes runs the action and No
 * closes the box. The constructor lays out the box and the button on a UiRig and counts the action
 * in _fired; the tests then click fixed screen points and read the count, isClicking and the box's
 * active state. xUnit makes a new instance for each case, so the count and the rig start afresh.
 */
using System.Numerics;
using Skyramp.Game.Input.Buttons;
using Skyramp.Platform.Ui;
using Skyramp.Tests.Ui;

namespace Skyramp.Tests.Buttons;

[Collection(SharedState.Name)]
public sealed class ConfirmClickButtonTests : IDisposable
{
    // Screen pixels, origin top-left, on an 800 x 480 screen at scale 1.
    private static readonly Vector2 OnButton = new(150f, 430f);
    /// <summary>
    /// Yes spans x 320 to 420 and No x 470 to 550, once the box's own offset of 300 is added.
    /// </summary>
    private static readonly Vector2 OnYes = new(350f, 240f);
    private static readonly Vector2 OnNo = new(500f, 240f);
    private static readonly Vector2 OnNothing = new(700f, 100f);

    private readonly UiRig _rig = new();
    private readonly ConfirmClickButton _button;
    private readonly UiRect _box;
    private int _fired;

    public ConfirmClickButtonTests()
    {
        _box = _rig.Place("Box", 300f, 200f, 260f, 80f);
        _box.Add<UiImage>();
        var yes = _rig.Button(_box, "Yes", 20f, 20f, 100f, 40f);
        var no = _rig.Button(_box, "No", 170f, 20f, 80f, 40f);
        // Layout is measured from the bottom edge, so y 20 to 80 here is 400 to 460 from the top,
        // which is where OnButton's 430 lands.
        var button = _rig.Button(_rig.Root, "Delete", 100f, 20f, 100f, 60f);
        _button = button.UiRect.Add(new ConfirmClickButton { goBox = _box.SceneObject, btYes = yes, btNo = no });
        _button.onLongClick += () => _fired++;
        // The box is built active; the first test expects it to be hidden once this frame has run.
        _rig.Frames();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void YesFiresAndLeavesTheBoxOpenUntilNo()
    {
        Assert.False(_box.SceneObject.ActiveSelf);
        _rig.Click(OnButton);
        Assert.True(_button.isClicking);
        Assert.True(_box.SceneObject.ActiveSelf);

        _rig.Click(OnYes);
        _rig.Click(OnYes);
        // Clicking the button again while the box is open neither fires the action nor closes the
        // box.
        _rig.Click(OnButton);
        Assert.Equal(2, _fired);
        Assert.True(_box.SceneObject.ActiveSelf);

        _rig.Click(OnNo);
        Assert.Equal(2, _fired);
        Assert.False(_button.isClicking);
        Assert.False(_box.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("tap elsewhere")]
    [InlineData("no")]
    [InlineData("hide the button")]
    public void TheBoxClosesWithoutAction(string how)
    {
        _rig.Click(OnButton);

        switch (how)
        {
            case "tap elsewhere":
                _rig.Click(OnNothing);
                break;
            case "no":
                _rig.Click(OnNo);
                break;
            default:
                // The button is shown again so that the checks below cover its state after a
                // return, not just while hidden.
                _button.SceneObject.SetActive(false);
                _button.SceneObject.SetActive(true);
                break;
        }

        // A click where Yes used to be must do nothing, which shows that the closed box no longer
        // takes input.
        _rig.Click(OnYes);
        Assert.Equal(0, _fired);
        Assert.False(_button.isClicking);
        Assert.False(_box.SceneObject.ActiveSelf);
    }
}
