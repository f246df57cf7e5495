/*
 * Builds the separate pieces that hang on a car's body and makes all but the steering wheel and
 * the door's hinge breakable. Add runs the paired builders once per side, then makes the door and
 * the steering wheel. Each builder works out a pivot in ground space from the body or the layout,
 * models its mesh around that pivot and passes both to the rig, which turns the pivot into a
 * position under the parent.
 */
using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// The breakable parts of a car (mirrors, bumper halves, side skirts, lamps, the left door) and
/// the steering wheel. Parts are meshes of their own around their pivot, so they fall away whole.
/// </summary>
internal static class CarParts
{
    public const string DoorName = "DoorLeft";
    public const string SteerWheelName = "SteerWheel";

    /// <summary>Adds the breakable parts, the door and the steering wheel.</summary>
    public static (List<DestructableCarPart> Left, List<DestructableCarPart> Right, Transform Door, Transform SteerWheel) Add(CarRig rig)
    {
        var left = new List<DestructableCarPart>();
        var right = new List<DestructableCarPart>();
        foreach (var sign in new[] { -1f, 1f })
        {
            var list = sign < 0f ? left : right;
            var side = sign < 0f ? "Left" : "Right";
            list.Add(Breakable(Mirror(rig, sign, side)));
            list.Add(Breakable(Bumper(rig, sign, front: true, "Bumper Front " + side)));
            list.Add(Breakable(Bumper(rig, sign, front: false, "Bumper Rear " + side)));
            list.Add(Breakable(SideSkirt(rig, sign, side)));
            list.Add(Breakable(Lamp(rig, sign, front: true, "Headlamp " + side)));
            list.Add(Breakable(Lamp(rig, sign, front: false, "Taillamp " + side)));
        }

        // The skin breaks, not the hinge: the returned hinge transform stays on the car, so the
        // door animation still has something to turn once the skin has gone.
        var door = Door(rig, out var skin);
        left.Add(Breakable(skin));
        return (left, right, door.Transform, SteeringWheel(rig).Transform);
    }

    private static DestructableCarPart Breakable(SceneObject part) => part.AddBehaviour(new DestructableCarPart());

    private static SceneObject Mirror(CarRig rig, float sign, string side)
    {
        var body = rig.Body;
        var z = rig.Layout.CowlZ - 0.1f;
        var at = body.At(z);
        var pivot = new Vector3(sign * body.HalfWidth * at.Width, at.Belt + 0.08f, z);
        var builder = new MeshBuilder();
        Solids.Box(builder, new Vector3(sign * 0.05f, 0f, 0f), new Vector3(0.1f, 0.03f, 0.04f));
        Solids.Box(builder, new Vector3(sign * 0.14f, 0.03f, -0.01f), new Vector3(0.12f, 0.1f, 0.07f), 0.015f);
        return rig.Part("Mirror " + side, pivot, builder.ToMesh("Mirror"), rig.Materials.Of(TrimPaint.Trim));
    }

    private static SceneObject Bumper(CarRig rig, float sign, bool front, string name)
    {
        var body = rig.Body;
        var section = front ? body.Sections[0] : body.Sections[^1];
        var half = body.HalfWidth * section.Width;
        // Each half stops 5 mm short of the centre line and of the body's edge, leaving 1 cm
        // between the halves: with half = 0.9 the box is 0.89 wide around 0.45, from 0.005 to
        // 0.895.
        var size = new Vector3(half - 0.01f, 0.2f, 0.18f);
        var pivot = new Vector3(sign * half * 0.5f, section.Bottom + 0.1f, section.Z + ((front ? 1f : -1f) * 0.03f));
        var builder = new MeshBuilder();
        Solids.Box(builder, Vector3.Zero, size, 0.04f);
        return rig.Part(name, pivot, builder.ToMesh("Bumper"), rig.Materials.Of(TrimPaint.Trim));
    }

    private static SceneObject SideSkirt(CarRig rig, float sign, string side)
    {
        var wheels = rig.Model.Wheels;
        // The skirt runs between the wheels and keeps 0.12 m clear of each tyre: axles at ±1.3 and
        // a radius of 0.34 give -0.84 to 0.84, a length of 1.68.
        var from = wheels.RearZ + wheels.Radius + 0.12f;
        var to = wheels.FrontZ - wheels.Radius - 0.12f;
        var middle = rig.Body.At((from + to) * 0.5f);
        var pivot = new Vector3(sign * ((rig.Body.HalfWidth * middle.Width) + 0.015f), middle.Bottom + 0.05f, (from + to) * 0.5f);
        var builder = new MeshBuilder();
        // On a very short wheelbase to - from can fall to zero or below; the floor of 0.3 still
        // gives a real box, centred on the same point.
        Solids.Box(builder, Vector3.Zero, new Vector3(0.06f, 0.1f, MathF.Max(0.3f, to - from)), 0.02f);
        return rig.Part("Skirt " + side, pivot, builder.ToMesh("Skirt"), rig.Materials.Of(TrimPaint.Trim));
    }

    private static SceneObject Lamp(CarRig rig, float sign, bool front, string name)
    {
        var body = rig.Body;
        var section = front ? body.Sections[0] : body.Sections[^1];
        var half = body.HalfWidth * section.Width;
        // Headlamps sit 6 cm above the middle of the nose, but at least 9 cm below the belt. A
        // bottom of 0.3 and a belt of 0.7 give 0.56; on a nose under 0.3 m high the belt limit
        // wins, so 0.4 and 0.6 give 0.51.
        var y = front ? MathF.Min(section.Belt - 0.09f, (section.Bottom + section.Belt) * 0.5f + 0.06f) : section.Belt - 0.12f;
        var pivot = new Vector3(sign * (half - 0.2f), y, section.Z + ((front ? 1f : -1f) * 0.015f));
        var builder = new MeshBuilder();
        Solids.Box(builder, Vector3.Zero, front ? new Vector3(0.26f, 0.11f, 0.06f) : new Vector3(0.22f, 0.1f, 0.05f), 0.02f);
        return rig.Part(name, pivot, builder.ToMesh("Lamp"), rig.Materials.Of(front ? TrimPaint.Headlamp : TrimPaint.Taillamp));
    }

    /// <summary>The left door hinged at its front edge; its skin carries the livery of the side it covers.</summary>
    private static SceneObject Door(CarRig rig, out SceneObject skin)
    {
        var layout = rig.Layout;
        var body = rig.Body;
        var x = -body.HalfWidth * body.At(layout.DoorMiddleZ).Width;
        var height = layout.DoorTop - layout.DoorBottom;
        var hinge = rig.Child(DoorName, new Vector3(x, layout.DoorBottom + (height * 0.5f), layout.DoorFrontZ));
        var length = layout.DoorFrontZ - layout.DoorBackZ;
        var skinCentre = new Vector3(x - 0.012f, layout.DoorBottom + (height * 0.5f), layout.DoorMiddleZ);
        var map = new BodyUvMap(body);
        var builder = new MeshBuilder();
        // Mesh points are relative to the skin's centre, so the centre is added back before the
        // map looks up the side panel. X is ignored, which gives the door's edges and inner face
        // the colours of the outer face at the same height and length.
        Loft.ChamferedBox(
            builder,
            Vector3.Zero,
            new Vector3(0.03f, height, length),
            0.01f,
            (_, _, p) => LiveryLayout.Uv(BodyPanel.Left, map.SideShare(BodyPanel.Left, p.Z + skinCentre.Z, p.Y + skinCentre.Y)));
        skin = rig.Part("Door Skin", skinCentre, builder.ToMesh("Door"), rig.Materials.Body, hinge);
        var handle = new MeshBuilder();
        Solids.Box(handle, Vector3.Zero, new Vector3(0.03f, 0.03f, 0.14f), 0.008f);
        // Parented to the skin, so the handle goes wherever the skin goes; it sits 0.2 m ahead of
        // the door's rear edge.
        rig.Part("Door Handle", skinCentre + new Vector3(-0.025f, height * 0.3f, -(length * 0.5f) + 0.2f), handle.ToMesh("Handle"), rig.Materials.Of(TrimPaint.Chrome), skin);
        return hinge;
    }

    /// <summary>A rim of eight pieces with two spokes and a hub, in its own XY plane, tilted towards the driver.</summary>
    private static SceneObject SteeringWheel(CarRig rig)
    {
        const float radius = 0.18f;
        var builder = new MeshBuilder();
        for (var k = 0; k < 8; k++)
        {
            var angle = k * 45f;
            var centre = new Vector3(radius * MathF.Cos(angle * Rotations.Deg2Rad), radius * MathF.Sin(angle * Rotations.Deg2Rad), 0f);
            // Turning each piece by its own angle lays its long side along the rim. Eight sides
            // around a 0.18 m radius need 2 × 0.18 × tan 22.5° ≈ 0.149 m each, so 0.15 just closes
            // the ring; a larger radius needs longer pieces.
            Solids.Box(builder, centre, new Vector3(0.03f, 0.15f, 0.03f), 0f, new Vector3(0f, 0f, angle));
        }

        Solids.Box(builder, Vector3.Zero, new Vector3(2f * radius, 0.035f, 0.02f));
        Solids.Box(builder, new Vector3(0f, -radius * 0.5f, 0f), new Vector3(0.035f, radius, 0.02f));
        Solids.Box(builder, new Vector3(0f, 0f, 0.02f), new Vector3(0.08f, 0.08f, 0.05f), 0.01f);
        var wheel = rig.Part(SteerWheelName, rig.Layout.SteeringWheel, builder.ToMesh("Steering wheel"), rig.Materials.Of(TrimPaint.Rubber));
        // The rig adds up positions and ignores rotation, so a child placed under the wheel after
        // this tilt would land in the wrong spot.
        wheel.Transform.LocalEulerAngles = new Vector3(22f, 0f, 0f);
        return wheel;
    }
}
