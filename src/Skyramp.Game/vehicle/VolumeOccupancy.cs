using Skyramp.Platform.Physics;

namespace Skyramp.Game.Vehicle;

/// <summary>
/// The level volumes a car is inside. The car's body box, roof marker and get-in volume each
/// report their own enter and exit, so a volume counts as entered when the first of them goes in
/// and as left when the last comes out.
/// </summary>
internal sealed class VolumeOccupancy
{
    private readonly Dictionary<Collider, int> _inside = new(ReferenceEqualityComparer.Instance);

    /// <summary>True when this enter is the car's first collider inside the volume.</summary>
    public bool Enter(Collider volume)
    {
        _inside.TryGetValue(volume, out var count);
        _inside[volume] = count + 1;
        return count == 0;
    }

    /// <summary>True when this exit leaves none of the car's colliders inside the volume.</summary>
    public bool Exit(Collider volume)
    {
        if (!_inside.TryGetValue(volume, out var count))
        {
            return false;
        }

        if (count > 1)
        {
            _inside[volume] = count - 1;
            return false;
        }

        _inside.Remove(volume);
        return true;
    }
}
