using Skyramp.Platform.Render;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Content.Cars;

/// <summary>Shapes for rough ground: pickup, rally car, buggy, monster truck, SUV.</summary>
internal static partial class CarCatalogue
{
    /// <summary>Heavy work truck on soft springs: pulls steadily, wallows, shrugs off bumps.</summary>
    private static CarModel Pickup => new()
    {
        Name = "Pickup",
        Body = new BodyShape(
            new[]
            {
                D(2.60f, 0.55f, 1.00f, 0.95f), D(2.50f, 0.48f, 1.18f), D(1.35f, 0.48f, 1.25f),
                S(0.85f, 0.48f, 1.30f, 1.92f), S(-0.55f, 0.48f, 1.30f, 1.95f), D(-0.62f, 0.48f, 1.30f),
                D(-2.50f, 0.50f, 1.28f), D(-2.60f, 0.56f, 1.15f, 0.97f),
            },
            HalfWidth: 0.98f,
            Chamfer: 0.08f,
            Tumblehome: 0.14f),
        Wheels = new WheelLayout(1.65f, -1.70f, 0.86f, 0.42f, 0.28f, 0.32f),
        Livery = new Livery(Color.FromHex(0x8E1B1B), Color.FromHex(0xB8BCC2), LiveryStyle.TwoTone),
        Feel = new CarFeel(2100f, DriveWheels.All) { Power = 0.5f, GripFront = 1.15f, GripRear = 1.1f, Drift = 0.45f, Stability = 3f, Softness = 1.35f, MassHeightM = 0.8f },
        Accessories = new[] { Accessory.BullBar, Accessory.RoofLamps },
        DefaultTire = 3,
    };

    /// <summary>Four-wheel-drive hatch on long travel: grips everywhere, flicks into handbrake drifts.</summary>
    private static CarModel RallyCar => new()
    {
        Name = "Rally car",
        Body = new BodyShape(
            new[]
            {
                D(2.05f, 0.44f, 0.74f, 0.92f), D(1.95f, 0.36f, 0.88f), D(1.05f, 0.36f, 0.96f),
                S(0.35f, 0.36f, 1.00f, 1.45f), S(-1.35f, 0.36f, 1.02f, 1.46f), S(-1.85f, 0.38f, 1.00f, 1.36f),
                D(-2.05f, 0.44f, 0.92f, 0.94f),
            },
            HalfWidth: 0.90f,
            Chamfer: 0.08f,
            Tumblehome: 0.18f),
        Wheels = new WheelLayout(1.30f, -1.25f, 0.81f, 0.33f, 0.22f, 0.30f),
        Livery = new Livery(Color.FromHex(0xF4F4F4), Color.FromHex(0x1C5FD0), LiveryStyle.SideStripe) { Number = 12, Lettering = "RALLY", Roof = Color.FromHex(0x1C5FD0) },
        Feel = new CarFeel(1250f, DriveWheels.All) { Power = 0.87f, GripFront = 1.05f, GripRear = 1.0f, Drift = 0.25f, SlideGrip = 0.75f, Stability = 2.5f, Softness = 1.1f, MassHeightM = 0.3f },
        Accessories = new[] { Accessory.RearWing, Accessory.RoofLamps, Accessory.MudFlaps },
        DefaultTire = 2,
    };

    /// <summary>Open tub on big soft wheels: light, bouncy, loose on tarmac, happy in the air.</summary>
    private static CarModel Buggy => new()
    {
        Name = "Dune buggy",
        Body = new BodyShape(
            new[]
            {
                D(1.70f, 0.58f, 0.80f, 0.80f), D(1.55f, 0.50f, 0.90f, 0.92f), D(0.55f, 0.48f, 1.00f),
                D(-0.90f, 0.48f, 1.02f), D(-1.55f, 0.50f, 1.06f, 0.95f), D(-1.70f, 0.58f, 0.98f, 0.85f),
            },
            HalfWidth: 0.72f,
            Chamfer: 0.09f,
            Tumblehome: 0.12f),
        Wheels = new WheelLayout(1.25f, -1.20f, 0.90f, 0.40f, 0.32f, 0.40f),
        Livery = new Livery(Color.FromHex(0x9BD13B), Color.FromHex(0xF28C1E), LiveryStyle.Flames) { Number = 5 },
        Feel = new CarFeel(1000f, DriveWheels.Rear) { Power = 1f, GripFront = 1.1f, GripRear = 0.97f, Drift = 0.35f, SlideGrip = 0.7f, Stability = 2f, Softness = 1.5f, MassHeightM = 0.4f },
        Trim = Color.FromHex(0x3A3A3A),
        Accessories = new[] { Accessory.RollHoop, Accessory.Chassis },
        DefaultTire = 3,
    };

    /// <summary>The heaviest: a pickup body on giant wheels, climbs anything, rolls in tight turns.</summary>
    private static CarModel MonsterTruck => new()
    {
        Name = "Monster truck",
        Body = new BodyShape(
            new[]
            {
                D(2.30f, 1.32f, 1.62f, 0.95f), D(2.20f, 1.25f, 1.76f), D(1.10f, 1.25f, 1.84f),
                S(0.65f, 1.25f, 1.88f, 2.42f), S(-0.65f, 1.25f, 1.88f, 2.44f), D(-0.72f, 1.25f, 1.88f),
                D(-2.20f, 1.26f, 1.84f), D(-2.30f, 1.32f, 1.72f, 0.96f),
            },
            HalfWidth: 0.95f,
            Chamfer: 0.09f,
            Tumblehome: 0.14f),
        Wheels = new WheelLayout(1.55f, -1.55f, 1.15f, 0.80f, 0.60f, 0.50f),
        Livery = new Livery(Color.FromHex(0x181818), Color.FromHex(0x49E03A), LiveryStyle.Flames) { Lettering = "CRUSHER" },
        Feel = new CarFeel(2800f, DriveWheels.All) { Power = 0.49f, LowGears = 0.9f, GripFront = 1.05f, GripRear = 1.05f, Drift = 0.5f, Stability = 3.5f, Softness = 1.25f, MassHeightM = 0.55f },
        Accessories = new[] { Accessory.Chassis, Accessory.RoofLamps, Accessory.BullBar },
        DefaultTire = 3,
    };

    /// <summary>Tall four-wheel-drive estate: safe and grippy, heavy on its springs, slow to turn.</summary>
    private static CarModel Suv => new()
    {
        Name = "SUV",
        Body = new BodyShape(
            new[]
            {
                D(2.35f, 0.58f, 0.96f, 0.95f), D(2.25f, 0.50f, 1.12f), D(1.30f, 0.50f, 1.22f),
                S(0.70f, 0.50f, 1.28f, 1.88f), S(-2.05f, 0.50f, 1.30f, 1.90f), S(-2.30f, 0.52f, 1.28f, 1.80f, 0.98f),
            },
            HalfWidth: 0.98f,
            Chamfer: 0.10f,
            Tumblehome: 0.13f),
        Wheels = new WheelLayout(1.45f, -1.45f, 0.87f, 0.40f, 0.27f, 0.30f),
        Livery = new Livery(Color.FromHex(0x4B5D3A), Color.FromHex(0xD9CBA3), LiveryStyle.Camouflage),
        Feel = new CarFeel(2200f, DriveWheels.All) { Power = 0.55f, GripFront = 1.2f, GripRear = 1.2f, Drift = 0.5f, Stability = 4f, Softness = 1.25f, MassHeightM = 0.75f },
        Accessories = new[] { Accessory.RoofRack, Accessory.SpareWheel },
        DefaultTire = 3,
    };
}
