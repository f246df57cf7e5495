/*
 * Opens the ramp levels' scene and checks its first state: garage mode, a character on foot, no
 * driven car and two parked cars.
 */
using Skyramp.Game.Core;
using Skyramp.Game.FreeMode;

namespace Skyramp.Tests.FreeMode;

[Collection(SharedState.Name)]
public sealed class FreeSceneTests
{
    [Fact]
    public void TheSceneStartsOnFootAmongTheParkedCars()
    {
        using var rig = new FreeRig();
        Assert.Equal(Config.SceneEnum.Garage, Config.SCENE);
        Assert.Null(Config.MyPlayer);
        Assert.NotNull(Config.MyCharacter);
        Assert.Equal(2, rig.Manager.AllCars.Count);
    }
}
