/*
 * Builds a car with the game's CarKit settings and checks that its held engine note wobbles on
 * CosSinFast's sine.
 */
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Core;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class CarKitTests
{
    [Fact]
    public void TheGamesCarsHoldTheirEngineNoteOnTheTableSine()
    {
        // Run before the bed is built, so the table is there for the note.
        CosSinFast.InitTab();
        using var bed = new VehicleTestBed(settings: CarKit.Settings);

        EngineSoundTests.AssertHeldNoteWobblesOn(bed, CosSinFast.Sine, "the game's car");
    }
}
