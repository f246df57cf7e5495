using System.Numerics;
using Skyramp.Game.Content.Characters;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Places worked out from a model's body and wheels that several builders share: the door, the
/// driver's seat and where one stands to climb into it, the windscreen base. Ground space, as the model is given.
/// </summary>
internal sealed class CarLayout
{
    /// <summary>How far outside the body's side a character stands to climb in.</summary>
    public const float DoorClearance = 0.1f;

    /// <summary>The seat is laid out for a driver of the cast's mean height; the hands reach for the wheel by themselves.</summary>
    public static float NominalDriverHeight { get; } = CharacterCatalogue.Models.Average(m => m.Height);

    private const float HeadRoom = 0.03f;
    private const float FeetThroughFloor = 0.15f;

    private static float TallestHead { get; } = CharacterCatalogue.Models.Max(m => SeatedPoses.HeadTop(new BodyMeasures(m)));

    public CarLayout(CarModel model)
    {
        var body = model.Body;
        var wheels = model.Wheels;
        var firstGlass = body.Sections.ToList().FindIndex(s => s.HasGreenhouse);
        CowlZ = firstGlass > 0 ? body.Sections[firstGlass - 1].Z : wheels.FrontZ - wheels.Radius - 0.2f;
        var archBack = wheels.FrontZ - wheels.Radius - 0.1f;
        DoorFrontZ = MathF.Min(CowlZ - 0.05f, archBack);
        var wheelbase = wheels.FrontZ - wheels.RearZ;
        DoorBackZ = DoorFrontZ - Math.Clamp(0.45f * wheelbase, 0.8f, 1.25f);
        var doorMiddle = body.At((DoorFrontZ + DoorBackZ) * 0.5f);
        DoorBottom = doorMiddle.Bottom + body.Chamfer;
        DoorTop = MathF.Min(body.At(DoorFrontZ).Belt, body.At(DoorBackZ).Belt) - body.Chamfer;
        // Under a roof the wheel sits back where the greenhouse is full height, so it stays inside the glass.
        var wheelZ = DoorFrontZ - 0.25f;
        if (firstGlass > 0)
        {
            wheelZ = MathF.Min(wheelZ, body.Sections[firstGlass].Z - 0.12f);
        }

        // The driver sits as far in from the door as the climb-in carries a character standing
        // just clear of the body's side, on the cabin floor or, under a low roof, lower with the
        // feet through the floor where no one sees them; the wheel is where the hands hold it.
        var climb = SeatedPoses.ClimbRoot(SeatedPoses.ClimbTime);
        var reach = SeatedPoses.WheelCentre(NominalDriverHeight);
        var cabin = body.At(wheelZ - reach.Z);
        var seatY = cabin.Bottom;
        if (cabin.HasGreenhouse)
        {
            seatY = Math.Clamp(cabin.Roof - TallestHead - HeadRoom, cabin.Bottom - FeetThroughFloor, cabin.Bottom);
        }

        DriverSeat = new Vector3(-body.HalfWidth - DoorClearance + climb.X, seatY, wheelZ - reach.Z);
        SteeringWheel = DriverSeat + reach;
        DoorPoint = (DriverSeat - climb) with { Y = 0f };
    }

    /// <summary>Where the bonnet meets the windscreen (or the cockpit begins, on an open car).</summary>
    public float CowlZ { get; }

    public float DoorFrontZ { get; }

    public float DoorBackZ { get; }

    public float DoorBottom { get; }

    public float DoorTop { get; }

    public float DoorMiddleZ => (DoorFrontZ + DoorBackZ) * 0.5f;

    /// <summary>The steering wheel's centre, in front of the left-hand driver's seat.</summary>
    public Vector3 SteeringWheel { get; }

    /// <summary>Where a seated character's root sits: the hips rest on the seat above it.</summary>
    public Vector3 DriverSeat { get; }

    /// <summary>On the ground beside the driver's door, where a character facing forward stands to climb in.</summary>
    public Vector3 DoorPoint { get; }

    /// <summary>How far above <see cref="DoorPoint"/> the seated character's root ends up, beyond what the climb itself lifts it.</summary>
    public float SteerAltitude => DriverSeat.Y - DoorPoint.Y - SeatedPoses.ClimbRoot(SeatedPoses.ClimbTime).Y;
}
