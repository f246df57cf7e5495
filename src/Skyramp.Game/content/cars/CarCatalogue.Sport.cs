using Skyramp.Platform.Render;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Content.Cars;

/// <summary>Fast shapes: muscle car, GT coupé, roadster, sports prototype.</summary>
internal static partial class CarCatalogue
{
    /// <summary>Long bonnet, huge torque, light tail: launches hard and slides wide under power.</summary>
    private static CarModel MuscleCar => new()
    {
        Name = "Muscle car",
        Body = new BodyShape(
            new[]
            {
                D(2.40f, 0.36f, 0.78f, 0.95f), D(2.30f, 0.28f, 0.92f), D(0.55f, 0.28f, 1.00f),
                S(-0.05f, 0.28f, 1.02f, 1.36f), S(-1.05f, 0.28f, 1.03f, 1.36f), D(-1.75f, 0.28f, 1.02f),
                D(-2.30f, 0.30f, 1.00f), D(-2.40f, 0.38f, 0.86f, 0.96f),
            },
            HalfWidth: 0.95f,
            Chamfer: 0.06f,
            Tumblehome: 0.22f),
        Wheels = new WheelLayout(1.45f, -1.45f, 0.83f, 0.36f, 0.28f, 0.24f),
        Livery = new Livery(Color.FromHex(0xF07A1A), Color.FromHex(0x111111), LiveryStyle.RacingStripes) { Number = 69 },
        Feel = new CarFeel(1650f, DriveWheels.Rear) { Power = 1.45f, GripFront = 1.25f, GripRear = 1.25f, Drift = 0.3f, SlideGrip = 0.6f, Stability = 1.5f, MassHeightM = 0.5f },
        Accessories = new[] { Accessory.BonnetScoop, Accessory.LipSpoiler },
        DefaultTire = 4,
    };

    /// <summary>Low, wide grand tourer: fast and sure-footed, steady through long bends.</summary>
    private static CarModel GtCoupe => new()
    {
        Name = "GT coupe",
        Body = new BodyShape(
            new[]
            {
                D(2.30f, 0.30f, 0.62f, 0.92f), D(2.18f, 0.24f, 0.74f), D(0.70f, 0.24f, 0.90f),
                S(0.00f, 0.24f, 0.92f, 1.24f), S(-0.95f, 0.24f, 0.94f, 1.24f), D(-1.85f, 0.24f, 0.96f),
                D(-2.22f, 0.26f, 0.94f), D(-2.30f, 0.32f, 0.84f, 0.95f),
            },
            HalfWidth: 0.97f,
            Chamfer: 0.05f,
            Tumblehome: 0.24f),
        Wheels = new WheelLayout(1.40f, -1.35f, 0.85f, 0.35f, 0.27f, 0.20f),
        Livery = new Livery(Color.FromHex(0x1D4E9E), Color.FromHex(0xF4F4F4), LiveryStyle.RacingStripes),
        Feel = new CarFeel(1450f, DriveWheels.Rear) { Power = 1.2f, GripFront = 1.4f, GripRear = 1.4f, Drift = 0.4f, Stability = 3.5f, Softness = 0.8f, MassHeightM = 0.42f },
        Accessories = new[] { Accessory.LipSpoiler, Accessory.Splitter },
        DefaultTire = 0,
    };

    /// <summary>Light open two-seater: nimble and playful, the tail steps out readily.</summary>
    private static CarModel Roadster => new()
    {
        Name = "Classic roadster",
        Body = new BodyShape(
            new[]
            {
                D(2.00f, 0.34f, 0.66f, 0.88f), D(1.88f, 0.26f, 0.80f), D(0.80f, 0.26f, 0.86f),
                D(0.30f, 0.26f, 0.78f), D(-0.75f, 0.26f, 0.78f), D(-1.20f, 0.26f, 0.86f),
                D(-1.85f, 0.26f, 0.84f), D(-2.00f, 0.34f, 0.74f, 0.90f),
            },
            HalfWidth: 0.82f,
            Chamfer: 0.08f,
            Tumblehome: 0.10f),
        Wheels = new WheelLayout(1.30f, -1.30f, 0.74f, 0.33f, 0.20f, 0.22f),
        Livery = new Livery(Color.FromHex(0x1F5C3A), Color.FromHex(0xF3EEDC), LiveryStyle.Plain) { Number = 3 },
        Feel = new CarFeel(1050f, DriveWheels.Rear) { Power = 1f, GripFront = 1.3f, GripRear = 1.15f, Drift = 0.3f, SlideGrip = 0.65f, Stability = 2f, MassHeightM = 0.42f },
        Trim = Color.FromHex(0xC9CCD1),
        Accessories = new[] { Accessory.Windscreen, Accessory.RollHoop },
        DefaultTire = 4,
    };

    /// <summary>Flat, winged endurance racer: the most grip and downforce, sharp and unforgiving.</summary>
    private static CarModel Prototype => new()
    {
        Name = "Sports prototype",
        Body = new BodyShape(
            new[]
            {
                D(2.35f, 0.20f, 0.42f, 0.92f), D(2.10f, 0.16f, 0.52f), D(0.75f, 0.16f, 0.70f),
                S(0.15f, 0.16f, 0.74f, 1.10f), S(-0.75f, 0.16f, 0.76f, 1.08f), D(-1.30f, 0.16f, 0.84f),
                D(-2.20f, 0.16f, 0.86f), D(-2.35f, 0.22f, 0.74f, 0.96f),
            },
            HalfWidth: 1.00f,
            Chamfer: 0.05f,
            Tumblehome: 0.30f),
        Wheels = new WheelLayout(1.50f, -1.45f, 0.87f, 0.34f, 0.30f, 0.16f),
        Livery = new Livery(Color.FromHex(0xD21F26), Color.FromHex(0x101010), LiveryStyle.TwoTone) { Number = 1 },
        Feel = new CarFeel(1150f, DriveWheels.Rear) { Power = 1.55f, GripFront = 1.6f, GripRear = 1.6f, Drift = 0.45f, SlideGrip = 0.6f, Stability = 3f, Softness = 0.7f, MassHeightM = 0.36f },
        Accessories = new[] { Accessory.RearWing, Accessory.Splitter, Accessory.SharkFin },
        DefaultTire = 5,
    };
}
