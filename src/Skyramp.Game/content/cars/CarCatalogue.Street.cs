using Skyramp.Platform.Render;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Content.Cars;

/// <summary>Everyday shapes: hatchback, van, taxi, police car, kei car.</summary>
internal static partial class CarCatalogue
{
    /// <summary>Light and eager front-driver: turns in sharply, forgiving, modest pull.</summary>
    private static CarModel Hatchback => new()
    {
        Name = "Hatchback",
        Body = new BodyShape(
            new[]
            {
                D(1.90f, 0.40f, 0.70f, 0.93f), D(1.80f, 0.30f, 0.84f), D(1.05f, 0.30f, 0.94f),
                S(0.40f, 0.30f, 0.98f, 1.42f), S(-1.45f, 0.30f, 1.00f, 1.44f), S(-1.78f, 0.32f, 0.98f, 1.28f),
                D(-1.90f, 0.40f, 0.90f, 0.95f),
            },
            HalfWidth: 0.86f,
            Chamfer: 0.07f,
            Tumblehome: 0.16f),
        Wheels = new WheelLayout(1.25f, -1.20f, 0.78f, 0.31f, 0.20f, 0.24f),
        Livery = new Livery(Color.FromHex(0xE23B3B), Color.White, LiveryStyle.SideStripe) { Number = 7 },
        Feel = new CarFeel(1050f, DriveWheels.Front) { Power = 0.9f, GripFront = 1.3f, GripRear = 1.25f, Drift = 0.5f, MassHeightM = 0.48f },
        Accessories = new[] { Accessory.LipSpoiler },
        DefaultTire = 0,
    };

    /// <summary>Tall, heavy delivery van: slow to build speed, leans in bends, very stable in a straight line.</summary>
    private static CarModel Van => new()
    {
        Name = "Van",
        Body = new BodyShape(
            new[]
            {
                D(2.45f, 0.44f, 0.82f, 0.95f), D(2.35f, 0.36f, 0.96f), D(1.85f, 0.36f, 1.10f),
                S(1.15f, 0.36f, 1.18f, 2.25f), S(-2.30f, 0.36f, 1.20f, 2.28f), S(-2.45f, 0.40f, 1.18f, 2.20f, 0.97f),
            },
            HalfWidth: 0.98f,
            Chamfer: 0.10f,
            Tumblehome: 0.12f),
        Wheels = new WheelLayout(1.55f, -1.60f, 0.87f, 0.34f, 0.22f, 0.28f),
        Livery = new Livery(Color.FromHex(0xF2F2EE), Color.FromHex(0x2E7BD6), LiveryStyle.SideStripe) { Lettering = "EXPRESS" },
        Feel = new CarFeel(1900f, DriveWheels.Front) { Power = 0.75f, GripFront = 1.15f, GripRear = 1.15f, Drift = 0.55f, Stability = 4f, Softness = 1.3f, MassHeightM = 0.75f },
        Accessories = new[] { Accessory.RoofRack },
        DefaultTire = 1,
        SideGlassBackZ = 0.35f,
    };

    /// <summary>Three-box saloon on soft springs: comfortable, predictable, a little lazy.</summary>
    private static CarModel Taxi => new()
    {
        Name = "Taxi",
        Body = new BodyShape(
            new[]
            {
                D(2.35f, 0.38f, 0.72f, 0.93f), D(2.25f, 0.30f, 0.86f), D(1.10f, 0.30f, 0.94f),
                S(0.45f, 0.30f, 0.98f, 1.44f), S(-0.95f, 0.30f, 1.00f, 1.45f), D(-1.55f, 0.30f, 1.00f),
                D(-2.25f, 0.30f, 0.98f), D(-2.35f, 0.38f, 0.86f, 0.95f),
            },
            HalfWidth: 0.90f,
            Chamfer: 0.07f,
            Tumblehome: 0.16f),
        Wheels = new WheelLayout(1.40f, -1.40f, 0.80f, 0.32f, 0.21f, 0.26f),
        Livery = new Livery(Color.FromHex(0xF5C518), Color.FromHex(0x1A1A1A), LiveryStyle.CheckerBand) { Lettering = "TAXI" },
        Feel = new CarFeel(1400f, DriveWheels.Front) { Power = 0.85f, GripFront = 1.2f, GripRear = 1.2f, Drift = 0.45f, Softness = 1.2f, MassHeightM = 0.52f },
        Accessories = new[] { Accessory.TaxiSign },
        DefaultTire = 1,
    };

    /// <summary>Big saloon with a strong engine and firm suspension: fast, planted, hard to spin.</summary>
    private static CarModel Police => new()
    {
        Name = "Police interceptor",
        Body = new BodyShape(
            new[]
            {
                D(2.50f, 0.36f, 0.74f, 0.93f), D(2.40f, 0.28f, 0.88f), D(1.15f, 0.28f, 0.98f),
                S(0.45f, 0.28f, 1.02f, 1.46f), S(-1.05f, 0.28f, 1.04f, 1.47f), D(-1.75f, 0.28f, 1.05f),
                D(-2.40f, 0.28f, 1.04f), D(-2.50f, 0.36f, 0.92f, 0.95f),
            },
            HalfWidth: 0.95f,
            Chamfer: 0.07f,
            Tumblehome: 0.18f),
        Wheels = new WheelLayout(1.50f, -1.50f, 0.84f, 0.34f, 0.25f, 0.24f),
        Livery = new Livery(Color.FromHex(0x15171C), Color.White, LiveryStyle.Panda) { Lettering = "POLICE", Roof = Color.White },
        Feel = new CarFeel(1750f, DriveWheels.Rear) { Power = 1.15f, GripFront = 1.3f, GripRear = 1.3f, Drift = 0.4f, Stability = 4f, Softness = 0.85f, MassHeightM = 0.5f },
        Accessories = new[] { Accessory.LightBar, Accessory.BullBar },
        DefaultTire = 1,
    };

    /// <summary>Tiny tall box: the lightest car, quick off the line, skittish on a jump.</summary>
    private static CarModel KeiCar => new()
    {
        Name = "Kei car",
        Body = new BodyShape(
            new[]
            {
                D(1.70f, 0.36f, 0.70f, 0.95f), D(1.60f, 0.28f, 0.82f), D(1.30f, 0.28f, 0.90f),
                S(0.85f, 0.28f, 0.96f, 1.66f), S(-1.55f, 0.28f, 0.98f, 1.68f), S(-1.70f, 0.30f, 0.96f, 1.58f, 0.97f),
            },
            HalfWidth: 0.74f,
            Chamfer: 0.09f,
            Tumblehome: 0.12f),
        Wheels = new WheelLayout(1.15f, -1.15f, 0.66f, 0.28f, 0.17f, 0.22f),
        Livery = new Livery(Color.FromHex(0x8FD9C0), Color.FromHex(0xF4F1E8), LiveryStyle.TwoTone) { Roof = Color.FromHex(0xF4F1E8) },
        Feel = new CarFeel(900f, DriveWheels.Front) { Power = 0.95f, GripFront = 1.2f, GripRear = 1.15f, Drift = 0.5f, Softness = 1.1f, MassHeightM = 0.58f },
        DefaultTire = 0,
    };
}
