using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Physics;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// The walking character's way into the driver's seat: a detection volume beside the driver's
/// side carrying the car's <see cref="InteractionCar"/>, the door point to climb in from, and four
/// corner volumes chained round the car to the door. All are triggers off the car's layer, so
/// they push nothing and neither the wheels nor the path tests of the walk see them.
/// </summary>
internal static class CarEntry
{
    public const string DoorPointName = "DoorPoint";

    /// <summary>Corner volumes stand this far clear of the body and the wheels.</summary>
    public const float CornerMargin = 0.7f;

    private const float VolumeHeight = 1.9f;

    /// <summary>A walking character's half width, kept clear of the tyres.</summary>
    private const float TyreClearance = 0.3f;

    /// <summary>A character within this far of the driver's side is offered the car.</summary>
    private const float Reach = 2f;

    private static readonly Vector2 DoorPointSize = new(0.3f, 0.3f);
    private static readonly Vector2 CornerSize = new(0.8f, 0.8f);

    public static InteractionCar Add(CarRig rig, Animator door)
    {
        var layout = rig.Layout;
        var body = rig.Body;
        var detection = Volume(rig, CarFactory.InteractionName, new Vector3(-body.HalfWidth - (Reach * 0.5f), 0f, layout.DoorPoint.Z), new Vector2(Reach, 3f), null);
        var start = Volume(rig, DoorPointName, layout.DoorPoint, DoorPointSize, detection);
        start.SceneObject.AddBehaviour<InterractiveStart>();

        var wheels = rig.Model.Wheels;
        var tyreOutside = wheels.HalfTrack + (wheels.Width * 0.5f);
        var side = MathF.Max(body.HalfWidth, tyreOutside) + CornerMargin;
        var front = MathF.Max(body.FrontZ, wheels.FrontZ + wheels.Radius) + CornerMargin;
        var back = MathF.Min(body.BackZ, wheels.RearZ - wheels.Radius) - CornerMargin;

        // Where the tyres stand out beyond the door point (the monster truck), a left corner moves
        // out far enough that the walk from it to the door passes outside the tyre, not through it.
        var standAt = layout.DoorPoint;
        float LeftOf(float cornerZ, float tyreEdgeZ)
        {
            var outside = -tyreOutside - TyreClearance;
            var share = (cornerZ - standAt.Z) / (tyreEdgeZ - standAt.Z);
            return standAt.X <= outside ? -side : MathF.Min(-side, standAt.X + ((outside - standAt.X) * share));
        }

        Collider Corner(string name, float x, float z, Collider next)
        {
            var corner = Volume(rig, name, new Vector3(x, 0f, z), CornerSize, detection);
            corner.SceneObject.AddBehaviour(new InterractiveCheck { nextCheck = next });
            return corner;
        }

        // Either side's corners lead round to the left, then along it to the door.
        var frontLeft = Corner("CheckFL", LeftOf(front, wheels.FrontZ - wheels.Radius), front, start);
        var backLeft = Corner("CheckBL", LeftOf(back, wheels.RearZ + wheels.Radius), back, start);
        return detection.SceneObject.AddBehaviour(new InteractionCar
        {
            interactionStartCollider = start,
            checkColliderFL = frontLeft,
            checkColliderBL = backLeft,
            checkColliderFR = Corner("CheckFR", side, front, frontLeft),
            checkColliderBR = Corner("CheckBR", side, back, backLeft),
            animatorTriggerStart = CharacterAnimation.GetInTrigger,
            animatorTriggerInterrupt = CharacterAnimation.GetOutTrigger,
            SteerAltitude = layout.SteerAltitude,
            isInterruptable = true,
            isPassenger = false,
            frontLeftDoor = door,
        });
    }

    /// <summary>A tagged trigger standing on the ground at a ground-space point, <paramref name="footprint"/> across (X, Z).</summary>
    private static BoxCollider Volume(CarRig rig, string name, Vector3 groundPosition, Vector2 footprint, Collider? parent)
    {
        var volume = rig.Child(name, groundPosition, parent?.SceneObject);
        volume.Layer = 0;
        volume.Tag = CarFactory.InteractionTag;
        return volume.AddBehaviour(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(footprint.X, VolumeHeight, footprint.Y),
            Center = new Vector3(0f, VolumeHeight * 0.5f, 0f),
        });
    }
}
