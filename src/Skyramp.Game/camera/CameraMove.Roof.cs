using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Camera;

// Keeping a camera that a wall pulled in out of the car: it rises over the roof instead.
public sealed partial class CameraMove
{
    private Transform? _boxedCar;
    private Bounds? _carBox;

    /// <summary>
    /// <paramref name="pulledIn"/> lifted over the followed car's roof if it came too close to the
    /// car (<see cref="RoofLift"/>), stopping short of anything over it; on foot it stays as it is.
    /// </summary>
    private Vector3 ClearOfTheCar(Transform followed, Vector3 pulledIn)
    {
        if (Config.PlayerControl != Config.PlayerControlEnum.Car || CarBox(followed) is not { } box)
        {
            return pulledIn;
        }

        var lifted = followed.TransformPoint(RoofLift.Lifted(followed.InverseTransformPoint(pulledIn), box));
        var rise = lifted - pulledIn;
        var length = rise.Length();
        if (length < 1e-4f)
        {
            return pulledIn;
        }

        var up = rise / length;
        return PhysicsWorld.Of(Engine).SphereCast(pulledIn, ObstacleProbeRadius, up, out var ceiling, length, layerMask)
            ? pulledIn + (up * ceiling.Distance)
            : lifted;
    }

    /// <summary>The box round the car's body and drawn parts in its own space, found once per car; none for a car with neither.</summary>
    private Bounds? CarBox(Transform car)
    {
        if (_boxedCar == car)
        {
            return _carBox;
        }

        _boxedCar = car;
        _carBox = car.SceneObject.GetBehaviour<BoxCollider>() is { IsTrigger: false } body ? new Bounds(body.Center, body.Size * 0.5f) : null;
        var toCar = car.WorldToLocal;
        foreach (var part in car.SceneObject.GetBehavioursInChildren<MeshRenderer>())
        {
            if (part.Mesh is { } mesh)
            {
                var local = mesh.Bounds.Transformed(part.WorldMatrix * toCar);
                _carBox = _carBox is { } box ? box.Encapsulate(local) : local;
            }
        }

        return _carBox;
    }
}
