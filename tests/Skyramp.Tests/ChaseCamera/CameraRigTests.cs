/*
 * Checks two parts of the camera set-up: the culling distance per layer, and the win rig that
 * takes over from the old camera. Both tests build a CarRig, add the behaviour under test and run
 * a step before they look at the result. The win test reads which list entries are active through
 * Shown.
 */
using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Vehicle.Game;

namespace Skyramp.Tests.ChaseCamera;

[Collection(SharedState.Name)]
public sealed class CameraRigTests
{
    [Fact]
    public void SmallSceneryIsCulledSoonerThanTheFarPlane()
    {
        using var rig = new CarRig(camera: true);
        var view = rig.Camera!.View!;
        // This earlier value must not survive: layer 3 is expected at the far plane after the
        // step, so the behaviour replaces old distances as well as setting its own.
        view.LayerCullDistances[3] = 50f;
        view.SceneObject.AddBehaviour<CameraCulling>();

        rig.Step();

        Assert.Equal(100f, view.CullDistance(13));
        Assert.Equal(200f, view.CullDistance(14));
        Assert.Equal(400f, view.CullDistance(15));
        Assert.Equal(view.FarClip, view.CullDistance(3));
        Assert.Equal(view.FarClip, view.CullDistance(8));
    }

    /// <summary>
    /// Each list has three entries, so an id outside 0 to 2 is held to the nearest end: 9 shows car
    /// 2 and -3 shows character 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 2)]
    [InlineData(9, -3, 2, 0)]
    public void TheWinRigShowsTheChosenCarAndCharacterInPlaceOfTheOldCamera(int carId, int charId, int shownCar, int shownCharacter)
    {
        using var rig = new CarRig();
        Keys.CarId.Set(carId);
        Keys.CharId.Set(charId);
        // Entries start inactive, so whatever Shown finds later was switched on by ShowCam.
        SceneObject Hidden(string name)
        {
            var o = new SceneObject(name, rig.Engine);
            o.SetActive(false);
            return o;
        }

        var old = new SceneObject("old camera", rig.Engine);
        // The braces after CarSelect and CharacterWin add to the lists the object already has, so
        // both must exist once it is constructed.
        var win = new CameraWinFree
        {
            WinCamera = Hidden("win camera"),
            OldCamera = old,
            CarSelect = { Hidden("car 0"), Hidden("car 1"), Hidden("car 2") },
            CharacterWin = { Hidden("char 0"), Hidden("char 1"), Hidden("char 2") },
        };
        new SceneObject("win rig", rig.Engine).AddBehaviour(win);
        rig.Step();

        win.ShowCam();

        Assert.True(win.WinCamera!.ActiveSelf);
        Assert.False(old.ActiveSelf);
        Assert.Equal(new[] { shownCar }, Shown(win.CarSelect));
        Assert.Equal(new[] { shownCharacter }, Shown(win.CharacterWin));

        win.DefaultObject();

        Assert.False(win.WinCamera.ActiveSelf);
        Assert.Empty(Shown(win.CarSelect));
        Assert.Empty(Shown(win.CharacterWin));
    }

    private static IEnumerable<int> Shown(List<SceneObject> entries) =>
        entries.Select((o, i) => (o, i)).Where(e => e.o.ActiveSelf).Select(e => e.i);
}
