namespace Skyramp.Game.Core;

/// <summary>
/// A car's number (its carousel index, "car-id", the resource "car/SmashCar" + number) and its
/// garage ID (the saved keys "car" + ID + "-tire", "car-" + ID, …) are one apart: the carousel
/// holds the cars in ID order from ID 1.
/// </summary>
public static class CarIds
{
    public static int IdOf(int carNumber) => carNumber + 1;
}
