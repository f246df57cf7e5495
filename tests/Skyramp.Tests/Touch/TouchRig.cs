using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Input.Touch;
using Skyramp.Platform.App;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using Skyramp.Tests.GameInput;

namespace Skyramp.Tests.Touch;

/// <summary>
/// The driving rig with the on-screen controls laid out and the touch source forced (unless
/// <paramref name="touch"/> is false: then the mouse is a pointer, not a finger), on a 1280 x 720
/// screen, left-handed unless <paramref name="leftHand"/> says otherwise. Touches are given in the
/// pads' coordinates (pixels, origin bottom-left) and show in the next frame.
/// </summary>
internal sealed class TouchRig : IDisposable
{
    public TouchRig(int padMode = 0, bool leftHand = true, int step = Config.stepInGame, bool touch = true)
    {
        Driving = new DrivingRig();
        Screen.Width = 1280;
        Screen.Height = 720;
        Config.PadMode = padMode;
        Config.leftHand = leftHand;
        TouchSourceChoice.Forced = touch;
        Gui = new SceneObject(ManageGUI.ObjectName, Engine).AddBehaviour<ManageGUI>();
        Driving.Frames();
        Config.Step = step;
    }

    public DrivingRig Driving { get; }

    public Engine Engine => Driving.Engine;

    public ManageGUI Gui { get; }

    public InputTactil Source => Driving.Controls.inTactil!;

    public void Frames(int count = 1) => Driving.Frames(count);

    public TouchRig Touch(int finger, Vector2 bottomLeft, TouchPhase phase)
    {
        Driving.Script.Touch(finger, new Vector2(bottomLeft.X, Screen.Height - bottomLeft.Y), phase);
        return this;
    }

    /// <summary>Puts the finger down and moves it through the points, one frame each, then lifts it where it is.</summary>
    public void Drag(int finger, params Vector2[] points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            Touch(finger, points[i], i == 0 ? TouchPhase.Began : TouchPhase.Moved);
            Frames();
        }
    }

    public void Lift(int finger, Vector2 bottomLeft)
    {
        Touch(finger, bottomLeft, TouchPhase.Ended);
        Frames();
    }

    public void Dispose()
    {
        Driving.Dispose();
    }
}
