using Skyramp.Game.Core;
using Skyramp.Platform.App;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle.Buttons;
using Xunit.Abstractions;

namespace Skyramp.Tests.Touch;

/// <summary>
/// The on-screen controls at window sizes a desktop player may pick, with the device profile a
/// 96 dpi monitor gives each size when the game starts in it: every visible control of the group on
/// screen lies inside the window and clear of the others. The camera-look zone is invisible and exempt.
/// </summary>
[Collection(SharedState.Name)]
public sealed class WindowFitTests(ITestOutputHelper output)
{
    private const float DesktopDpi = 96f;

    /// <summary>Pixels of float rounding allowed at an edge.</summary>
    private const float Rounding = 0.01f;

    /// <summary>Half the car's width on screen behind the chase camera, as a share of the height (measured at 1280 x 720).</summary>
    private const float CarHalfWidthShare = 0.19f;

    private static readonly int[][] Windows = [[640, 360], [800, 480], [1280, 720], [1920, 1080], [2560, 1440], [480, 800], [1001, 333]];

    public static TheoryData<int, int, bool, SteeringMode> Cases()
    {
        var cases = new TheoryData<int, int, bool, SteeringMode>();
        foreach (var window in Windows)
        {
            foreach (var leftHand in new[] { true, false })
            {
                foreach (var mode in Enum.GetValues<SteeringMode>())
                {
                    cases.Add(window[0], window[1], leftHand, mode);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryVisibleControlIsInsideTheWindowAndClearOfTheOthers(int width, int height, bool leftHand, SteeringMode mode)
    {
        using var rig = Open(width, height, leftHand, mode);

        var car = CarControls(rig, mode);
        output.WriteLine(string.Join("\n", car.Select(c => $"{c.Name}: {c.Rect}")));
        Assert.Contains(car, c => c.Name == nameof(KitButton.Gas));
        AssertInsideAndApart(car, width, height);

        // Each pedal stays a thumb's size on a large window.
        var gas = car.Single(c => c.Name == nameof(KitButton.Gas)).Rect;
        Assert.InRange(gas.Height, 0.2f * Math.Min(width, height), 0.5f * height);

        // Landscape, the car in the middle stays in view.
        if (width > height)
        {
            var middle = new Rect((0.5f * width) - (CarHalfWidthShare * height), 0f, 2f * CarHalfWidthShare * height, height);
            Assert.All(car, c => Assert.True(Area(c.Rect.Intersect(middle)) == 0f, $"{c.Name} {c.Rect} covers the car"));
        }

        rig.Driving.Camera.ChangeControlFocus(Config.PlayerControlEnum.Character, false);
        rig.Frames();
        var walking = Visible(rig, mode);
        Assert.Equal(["Stick"], walking.Select(c => c.Name));
        AssertInsideAndApart(walking, width, height);
    }

    /// <summary>The pedal zone and the wheel swap sides with the hand, each as far from its edge as before.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(480, 800)]
    public void TheRightHandedLayoutMirrorsTheLeftHanded(int width, int height)
    {
        (Rect Pedal, Rect Wheel) Zones(bool leftHand)
        {
            using var rig = Open(width, height, leftHand, SteeringMode.Wheel);
            return (rig.Gui.padLeftPad!.touchZone, rig.Gui.padSteerPad!.touchZone);
        }

        var left = Zones(true);
        var right = Zones(false);

        Assert.Equal(left.Pedal with { X = width - left.Pedal.XMax }, right.Pedal);
        Assert.Equal(left.Wheel.X, width - right.Wheel.XMax, 0.01f);
        Assert.Equal((left.Wheel.Y, left.Wheel.Size), (right.Wheel.Y, right.Wheel.Size));
    }

    private static TouchRig Open(int width, int height, bool leftHand, SteeringMode mode)
    {
        var rig = new TouchRig(padMode: (int)mode, leftHand: leftHand);
        Screen.Width = width;
        Screen.Height = height;
        DeviceProfile.Apply(width, height, DesktopDpi);
        (rig.Gui.size_Pad, rig.Gui.pad_32) = Game.Input.Touch.ControlLayout.PadSizes();
        rig.Gui.SteerPadObject!.SetActive(mode == SteeringMode.Wheel);
        rig.Frames();
        return rig;
    }

    private static List<(string Name, Rect Rect)> CarControls(TouchRig rig, SteeringMode mode)
    {
        var controls = Visible(rig, mode);
        Assert.DoesNotContain(controls, c => c.Name == "Stick");
        return controls;
    }

    /// <summary>What a player sees: the kit's shown controls, the wheel, the stick; screen pixels, origin top-left.</summary>
    private static List<(string Name, Rect Rect)> Visible(TouchRig rig, SteeringMode mode)
    {
        var kit = rig.Gui.kitButtons!;
        var shown = Enum.GetValues<KitButton>()
            .Where(b => kit.ControlOf(b).SceneObject.IsActiveInHierarchy)
            .Select(b => (b.ToString(), kit.ControlOf(b).ScreenRect))
            .ToList();
        if (mode == SteeringMode.Wheel && rig.Gui.padSteerPad!.SceneObject.IsActiveInHierarchy)
        {
            shown.Add(("Wheel", rig.Gui.padSteerPad.wheelPosition));
        }

        if (rig.Gui.padCharPad!.SceneObject.IsActiveInHierarchy)
        {
            shown.Add(("Stick", Game.Input.Touch.PixelSpace.ToScreen(rig.Gui.padCharPad.touchZone)));
        }

        return shown;
    }

    private static void AssertInsideAndApart(List<(string Name, Rect Rect)> controls, int width, int height)
    {
        Assert.All(controls, c => Assert.True(
            c.Rect is { X: >= -Rounding, Y: >= -Rounding, Width: > 0f, Height: > 0f } && c.Rect.XMax <= width + Rounding && c.Rect.YMax <= height + Rounding,
            $"{c.Name} {c.Rect} is not inside {width} x {height}"));
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                // The pedal zone's halves share an edge.
                var overlap = controls[i].Rect.Intersect(controls[j].Rect);
                Assert.True(overlap.Width <= Rounding || overlap.Height <= Rounding, $"{controls[i].Name} {controls[i].Rect} overlaps {controls[j].Name} {controls[j].Rect}");
            }
        }
    }

    private static float Area(Rect r) => r.Width * r.Height;
}
