using System.Numerics;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Places worked out from a model's body and wheels that several builders share: the door, the
/// driver's seat, the windscreen base. Ground space, as the model is given.
/// </summary>
internal sealed class CarLayout
{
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

        SteeringWheel = new Vector3(-0.42f * body.HalfWidth, body.At(wheelZ).Belt + 0.12f, wheelZ);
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
}
