/*
 * Checks the prompt for leaving the car, which changes at two different speeds so that it does not
 * flicker in between. Each frame launches the car at a set speed and steps once, and the status is
 * then read from the car and from the HUD double.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class GetInOutPromptTests
{
    /// <summary>
    /// At 30 km/h, between the limits, the status of the first frame stays: too fast after 40,
    /// allowed after 10. In the air even 25 does not bring permission.
    /// </summary>
    [Theory]
    [InlineData(40f, 25f, false, CarPhysics.GetOutAllowed)]
    [InlineData(40f, 30f, false, CarPhysics.GetOutTooFast)]
    [InlineData(10f, 30f, false, CarPhysics.GetOutAllowed)]
    [InlineData(10f, 35f, false, CarPhysics.GetOutTooFast)]
    [InlineData(40f, 25f, true, CarPhysics.GetOutTooFast)]
    [InlineData(10f, 35f, true, CarPhysics.GetOutTooFast)]
    public void ThePromptChangesBelow27OnTheGroundAndAbove33AndOtherwiseKeepsItsStatus(float firstKmh, float thenKmh, bool airborne, int expected)
    {
        using var rig = new CarRig();
        var hud = rig.Managers.Hud();
        rig.Settle();
        hud.ResetStatusInterractCar();
        DriveOneFrame(rig, firstKmh);
        Config.Step = Config.stepInGame;
        if (airborne)
        {
            // Lifts the wheels clear of the ground, so the next frame finds the car airborne.
            rig.Body.Position += Vector3.UnitY * 20f;
        }

        DriveOneFrame(rig, thenKmh);

        Assert.Equal(airborne, !rig.Car.isGrounded);
        Assert.Equal(expected, rig.Car.GetInOutStatus);
        Assert.Equal(expected, hud.currentStatusInterrractCar);
    }

    [Fact]
    public void OnFootTheCarLeavesThePromptAlone()
    {
        using var rig = new CarRig();
        var hud = rig.Managers.Hud();
        hud.ResetStatusInterractCar();
        Config.PlayerControl = Config.PlayerControlEnum.Character;

        DriveOneFrame(rig, 5f);

        // 5 km/h would allow getting out if the player were driving; the car's status and the
        // HUD's reset value of −1 both stay.
        Assert.Equal(CarPhysics.GetOutTooFast, rig.Car.GetInOutStatus);
        Assert.Equal(-1, hud.currentStatusInterrractCar);
    }

    private static void DriveOneFrame(CarRig rig, float kmh)
    {
        rig.Launch(kmh);
        rig.Step();
    }
}
