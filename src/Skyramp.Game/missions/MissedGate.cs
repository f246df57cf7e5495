using System.Numerics;

namespace Skyramp.Game.Missions;

/// <summary>
/// Tells when the car has gone past a gate without driving through it. Distances are measured on
/// the flat, so a jump over the gate passes it. A gate counts as passed once the car has come within
/// <see cref="PassRadius"/> of it; it is missed while the car is then <see cref="AwayMargin"/>
/// farther than its closest, with the gate behind it. Turning back towards the gate clears it. A
/// gate the car has not yet come near is never missed, so a road that first winds away from its
/// next gate shows nothing.
/// </summary>
public sealed class MissedGate
{
    public const float PassRadius = 30f;

    public const float AwayMargin = 10f;

    private float _closest = float.PositiveInfinity;

    /// <summary>A new gate to watch, or the same one after a respawn: nothing passed yet.</summary>
    public void Reset() => _closest = float.PositiveInfinity;

    /// <returns>Whether the gate at <paramref name="gate"/> is missed by a car at <paramref name="car"/> facing <paramref name="forward"/>.</returns>
    public bool Update(Vector3 car, Vector3 forward, Vector3 gate)
    {
        var toGate = Flat(gate - car);
        var distance = toGate.Length();
        _closest = MathF.Min(_closest, distance);
        var behind = Vector2.Dot(toGate, Flat(forward)) < 0f;
        return _closest <= PassRadius && distance >= _closest + AwayMargin && behind;
    }

    /// <summary>Where <paramref name="target"/> lies for a view along <paramref name="viewForward"/>, in degrees clockwise from straight ahead (−180..180].</summary>
    public static float BearingDegrees(Vector3 from, Vector3 target, Vector3 viewForward)
    {
        var ahead = Flat(viewForward);
        var to = Flat(target - from);
        if (ahead == Vector2.Zero || to == Vector2.Zero)
        {
            return 0f;
        }

        // Right of a view along +Z is +X: the flat right of (x, z) is (z, −x).
        var right = new Vector2(ahead.Y, -ahead.X);
        return MathF.Atan2(Vector2.Dot(to, right), Vector2.Dot(to, ahead)) * (180f / MathF.PI);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
