using System.Numerics;

namespace Skyramp.Platform.Vehicle;

/// <summary>Putting a car down: its origin is the middle of its body, so how high it stands depends on the model.</summary>
public sealed partial class VehicleController
{
    /// <summary>The gap left under the hanging wheels, so the casts of the first step start clear of the ground.</summary>
    private const float PlacementClearanceM = 0.05f;

    /// <summary>Height of the car's origin above flat ground when its wheels hang fully out and just touch it, metres.</summary>
    public float WheelsDownHeight
    {
        get
        {
            var height = 0f;
            foreach (var wheel in _wheels)
            {
                var anchor = Transform.InverseTransformPoint(wheel.Transform.Position);
                height = MathF.Max(height, wheel.suspensionDistance + wheel.radius - anchor.Y);
            }

            return height;
        }
    }

    /// <summary>Stands the car on <paramref name="groundPoint"/>, turned by <paramref name="rotation"/>, its wheels just clear of the ground.</summary>
    public void PlaceOnGround(Vector3 groundPoint, Quaternion rotation)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Transform.SetPositionAndRotation(groundPoint + up * (WheelsDownHeight + PlacementClearanceM), rotation);
    }
}
