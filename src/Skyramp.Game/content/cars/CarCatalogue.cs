/*
 * Builds each car once from the other parts' properties, into one shared list.
 */
namespace Skyramp.Game.Content.Cars;

/// <summary>The fourteen player cars, in the order of their resource numbers.</summary>
internal static partial class CarCatalogue
{
    /// <summary>
    /// Order matters: index 2 is Pickup. Reading a car's property again builds a separate CarModel,
    /// not this instance.
    /// </summary>
    public static readonly IReadOnlyList<CarModel> Models = new[]
    {
        Hatchback, MuscleCar, Pickup, RallyCar, GtCoupe, Van, Buggy,
        MonsterTruck, Roadster, Prototype, Suv, Taxi, Police, KeiCar,
    };

    private static BodySection S(float z, float bottom, float belt, float roof, float width = 1f) => new(z, bottom, belt, roof, width);

    /// <summary>
    /// Takes no roof height, unlike S; a fourth number here is width.
    /// </summary>
    private static BodySection D(float z, float bottom, float belt, float width = 1f) => BodySection.Deck(z, bottom, belt, width);
}
