/*
 * Checks that `ElevatorMove` puts one character and one car under their spawn points, chosen by
 * the stored `Keys` values and limited to the entries in `MenuCatalogue`. The tests fill the
 * catalogue and register a prefab for each entry first, then attach the behaviour and look at the
 * spawn points' children. Catalogue and keys are shared state, so it is reset around each test.
 */
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class ElevatorMoveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this reset and the one in `Dispose` bracket
    /// every data row.
    /// </summary>
    public ElevatorMoveTests() => GameState.ResetAll();

    public void Dispose() => GameState.ResetAll();

    [Theory]
    [InlineData(2, 1, 2, 1)]
    [InlineData(99, 99, 4, 2)]
    [InlineData(-3, -1, 0, 0)]
    public void ShowsTheChosenCharacterAndCarClampedToTheMenusAtTheDisplaySpot(int charId, int carId, int shownChar, int shownCar)
    {
        // Three cars and five characters give last indices 2 and 4, so 99 and 99 show character 4
        // and car 2, while negative choices show index 0.
        MenuCatalogue.Fill(Entries("car", 3), Entries("character", 5));
        Keys.CharId.Set(charId);
        Keys.CarId.Set(carId);
        var engine = new Engine();
        Register(engine, "car", 3);
        Register(engine, "character", 5);
        var spawnChar = new SceneObject("SpawnChar", engine).Transform;
        var spawnCar = new SceneObject("SpawnCar", engine).Transform;
        spawnCar.Position = new System.Numerics.Vector3(5f, 0f, 0f);

        // No tick follows: the models must already be there once the behaviour is attached.
        new SceneObject("Elevator", engine).AddBehaviour(new ElevatorMove { SpawnChar = spawnChar, SpawmCar = spawnCar });

        var character = Assert.Single(spawnChar.Children);
        var car = Assert.Single(spawnCar.Children);
        Assert.Equal("character" + shownChar, character.SceneObject.Name);
        Assert.Equal("car" + shownCar, car.SceneObject.Name);
        Assert.Equal(ElevatorMove.DisplayOffset, character.LocalPosition);
        Assert.Equal(ElevatorMove.DisplayOffset, car.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(5f, 0f, -0.47f), car.Position);
    }

    [Fact]
    public void WithNothingToShowItSaysSoAndShowsNothing()
    {
        var engine = new Engine();
        var spawnChar = new SceneObject("SpawnChar", engine).Transform;
        using var capture = Skyramp.Platform.Diagnostics.Log.Capture();

        new SceneObject("Elevator", engine).AddBehaviour(new ElevatorMove { SpawnChar = spawnChar });

        Assert.Empty(spawnChar.Children);
        Assert.Contains(capture.Messages, m => m.Contains("no car", StringComparison.Ordinal));
    }

    private static IEnumerable<MenuEntry> Entries(string kind, int count) =>
        Enumerable.Range(0, count).Select(i => new MenuEntry(kind + i, kind + "/" + kind + i));

    /// <summary>
    /// Paths must match those built by `Entries`, for example "car/car2", with the object itself
    /// named "car2".
    /// </summary>
    private static void Register(Engine engine, string kind, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var name = kind + i;
            engine.Resources.Register(kind + "/" + name, e => new SceneObject(name, e));
        }
    }
}
