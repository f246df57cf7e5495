/*
 * Checks what changes when control passes between the car, the character, the ragdoll and nobody.
 * Each test gets a rig from FocusRig, calls ChangeControlFocus and compares the camera's target
 * and framing, the visible control groups, the get-in volume and the recorded manager calls. The
 * chosen control lives in the static Config, as do the character and the layout, so these must be
 * set before the call that uses them. Effects that come later, such as the engine start, are
 * checked by running game time on.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Input.Touch;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Vehicle.Game;

namespace Skyramp.Tests.ChaseCamera;

/// <summary>
/// The tests change static state, and xUnit does not run classes of one collection in parallel, so
/// sharing this collection keeps them apart.
/// </summary>
[Collection(SharedState.Name)]
public sealed class ControlFocusTests
{
    [Fact]
    public void AskingForTheControlAlreadyHeldDoesNothingButAtTheSceneStartItPlacesTheCameraAndStartsTheEngine()
    {
        using var rig = FocusRig(out var getIn);
        var camera = rig.Camera!;
        var layout = Config.MyGUI!;
        // The car controls are hidden and the handbrake pulled first, so that both the ignored
        // call and the one that takes effect leave a visible difference.
        layout.CAR_Control!.SetActive(false);
        camera.InitDistance = 7f;
        camera.InitHeight = 2f;
        rig.Car.InputBreak(1f);

        camera.ChangeControlFocus(Config.PlayerControlEnum.Car, false);
        Assert.Null(camera.target);
        Assert.Empty(rig.Managers.Calls);
        Assert.Equal((false, false), Shown(layout));

        // The true flag makes the call take effect although the car already has the control. The
        // camera is placed at its initial distance of 7 and 2 above the car, with no transition,
        // while goalDistance is the usual car distance.
        camera.ChangeControlFocus(Config.PlayerControlEnum.Car, true);
        Assert.Same(rig.CarObject.Transform, camera.target);
        Assert.Equal(camera.CAR_DistanceDefault, camera.goalDistance);
        Assert.Equal(camera.CAR_VectorUP, camera.vectorUP);
        Assert.Equal(7f, camera.distance);
        Assert.Equal(rig.CarObject.Transform.Position.Y + 2f, camera.currentHeight);
        Assert.Equal(0f, camera.isPlayerTransition);
        Assert.Equal(0f, rig.Kit.handbrakeInput);
        Assert.False(getIn.Enabled);
        Assert.Equal((true, false), Shown(layout));
        Assert.Equal(new[] { "InputChangeControl False" }, rig.Managers.Calls);

        Assert.False(rig.Kit.engineRunning);
        // The engine does not start within the call itself, but it must be running 1.1 s later.
        rig.Seconds(1.1f);
        Assert.True(rig.Kit.engineRunning);
    }

    [Theory]
    [InlineData(false, 5.45f)]
    [InlineData(true, 1.95f)]
    public void OnFootTheCameraFollowsTheCharacterAndTheControlsComeBackLater(bool replay, float controlsAfter)
    {
        using var rig = FocusRig(out var getIn);
        var camera = rig.Camera!;
        rig.Managers.Hud().isReplay = replay;
        var character = new SceneObject("character", rig.Engine);
        Config.MyCharacterGO = character;
        Config.AllControl = new SceneObject("controls", rig.Engine);
        Config.AllControl.SetActive(false);

        camera.ChangeControlFocus(Config.PlayerControlEnum.Character, false);

        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.Same(character.Transform, camera.target);
        Assert.Equal(camera.CHAR_DistanceDefault, camera.goalDistance);
        Assert.Equal(camera.CHAR_VectorUP, camera.vectorUP);
        // A change during play blends: the transition value is the character's change speed,
        // whereas the scene-start call leaves it at 0.
        Assert.Equal(camera.CHAR_cameraChangeSpeed, camera.isPlayerTransition);
        Assert.Equal(1f, rig.Car.Asked.Handbrake);
        Assert.True(getIn.Enabled);
        Assert.Equal((false, true), Shown(Config.MyGUI!));
        Assert.Equal(new[] { "InputChangeControl True" }, rig.Managers.Calls);

        // The delay is bracketed to a tenth of a second: without a replay the controls are still
        // hidden at 5.35 s and back by 5.45 s.
        rig.Seconds(controlsAfter - 0.1f);
        Assert.False(Config.AllControl.ActiveSelf);
        rig.Seconds(0.1f);
        Assert.True(Config.AllControl.ActiveSelf);
    }

    [Fact]
    public void TheRagdollIsFollowedByItsHipsAndNoneStopsTheCamera()
    {
        using var rig = FocusRig(out _);
        var camera = rig.Camera!;
        camera.RagdollHips = new SceneObject("hips", rig.Engine).Transform;

        camera.ChangeControlFocus(Config.PlayerControlEnum.Ragdoll, false);

        Assert.Same(camera.RagdollHips, camera.target);
        Assert.Equal(camera.RAG_cameraChangeSpeed, camera.isPlayerTransition);
        Assert.Equal(camera.RAG_VectorUP, camera.vectorUP);
        Assert.Equal((false, false), Shown(Config.MyGUI!));
        Assert.Equal(new[] { "InputChangeControl False" }, rig.Managers.Calls);

        // With nobody in control the target is cleared, so the camera has nothing left to follow.
        camera.ChangeControlFocus(Config.PlayerControlEnum.None, false);

        Assert.Null(camera.target);
        Assert.Equal(Config.PlayerControlEnum.None, Config.PlayerControl);
    }

    /// <summary>The control groups the layout shows: the car's, the character's.</summary>
    private static (bool Car, bool Character) Shown(ManageGUI layout) => (layout.CAR_Control!.ActiveSelf, layout.CHAR_Control!.ActiveSelf);

    /// <summary>A car with a get-in volume, the chase camera, the on-screen controls and a character stand-in.</summary>
    private static CarRig FocusRig(out Collider getIn)
    {
        // A lambda cannot assign an out parameter, so the callback stores the collider here and it
        // is handed to getIn once the rig is built.
        Collider? volume = null;
        var car = new Skyramp.Game.Vehicle.CarPhysics();
        var rig = new CarRig(car, camera: true, dress: o =>
        {
            var interaction = CarRig.Child(o, "get in");
            volume = interaction.AddBehaviour(new BoxCollider { IsTrigger = true });
            car.goCharacterInterractiveCar = interaction;
        });
        rig.Managers.Layout();
        rig.Managers.Character();
        getIn = volume!;
        // The caller owns the rig and must dispose it.
        return rig;
    }
}
