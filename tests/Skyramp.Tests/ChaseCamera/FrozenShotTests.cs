/*
 * Checks when the camera stops following: after a lost run, and during the winning shot. Each test
 * lets the chase settle, sets Config.Step, moves the followed body and compares camera positions
 * before and after. A frozen camera keeps exactly the same position, so the comparisons need no
 * tolerance.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Vehicle.Game;

namespace Skyramp.Tests.ChaseCamera;

[Collection(SharedState.Name)]
public sealed class FrozenShotTests
{
    [Theory]
    [InlineData(Config.PlayerControlEnum.Car, true)]
    [InlineData(Config.PlayerControlEnum.Character, false)]
    [InlineData(Config.PlayerControlEnum.Ragdoll, false)]
    public void AfterALossTheCameraFreezesOnTheCarButKeepsFilmingOnFoot(Config.PlayerControlEnum control, bool frozen)
    {
        using var rig = LookAndFollowTests.CarInFocus();
        var camera = rig.Camera!;
        var walker = new SceneObject("walker", rig.Engine);
        Config.MyCharacterGO = walker;
        camera.RagdollHips = walker.Transform;
        // CarInFocus already gives the car the control, so only the other two cases need a change
        // of focus.
        if (control != Config.PlayerControlEnum.Car)
        {
            camera.ChangeControlFocus(control, true);
        }

        rig.Seconds(2f);
        Config.Step = Config.stepFinFailed;
        var before = camera.Transform.Position;

        // Walker and car both jump 20 m, so whichever one the camera follows has moved, and an
        // unchanged position can only mean a freeze.
        walker.Transform.Position += new Vector3(0f, 0f, 20f);
        rig.Body.Position += new Vector3(0f, 0f, 20f);
        rig.Seconds(1f);

        Assert.Equal(frozen, camera.Transform.Position == before);
    }

    [Fact]
    public void TheWinningShotFreezesTheCameraASecondAfterItIsArmedAndShowsTheScreenEffect()
    {
        using var rig = LookAndFollowTests.CarInFocus();
        var camera = rig.Camera!;
        camera.CameEffect = new SceneObject("effect", rig.Engine);
        var flash = CarRig.Child(camera.CameEffect, "flash");
        flash.SetActive(false);
        Config.Step = Config.stepWinMission;
        rig.Seconds(2f);

        camera.SetWinningCam();
        rig.Body.Position += new Vector3(0f, 0f, 10f);
        // Half a second after SetWinningCam the camera must still be following, so the 10 m jump
        // has to carry it past Z = 0.
        rig.Seconds(0.5f);
        Assert.False(camera.isWinning);
        Assert.False(flash.ActiveSelf);
        var followed = camera.Transform.Position;
        Assert.True(followed.Z > 0f, "the camera stopped following before the shot was armed");

        // This brings the total to 1.1 s, just past the one-second delay after which isWinning is
        // set.
        rig.Seconds(0.6f);
        Assert.True(camera.isWinning);
        var frozen = camera.Transform.Position;
        rig.Body.Position += new Vector3(0f, 0f, 10f);
        rig.Seconds(1f);

        Assert.Equal(frozen, camera.Transform.Position);
        Assert.True(flash.ActiveSelf);
        // About 2.1 s have passed since SetWinningCam, so a count near 1.1 fits one that starts
        // when isWinning is set.
        Assert.InRange(camera.countWinning, 1f, 1.2f);
    }
}
