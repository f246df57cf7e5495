using System.Collections;
using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;

namespace Skyramp.Game.OnFoot;

/// <summary>
/// A timed sequence that eases a node onto a target over a duration: each frame its progress grows
/// by the frame time over the duration and the node is blended that far toward the target, read
/// afresh each frame so a moving target is still met; it ends exactly on the target.
/// </summary>
internal static class Glide
{
    /// <param name="moves">False: only the rotation glides.</param>
    /// <param name="lift">Metres above the target, along its up, where the node ends.</param>
    /// <param name="delay">Seconds to wait before starting.</param>
    public static IEnumerator Onto(Clock clock, Transform node, Transform target, float duration, bool moves, float lift = 0f, float delay = 0f)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        var progress = 0f;
        while (true)
        {
            // A zero duration has nothing to divide by: it is already over.
            progress = duration > 0f ? MathF.Min(1f, progress + (clock.DeltaTime / duration)) : 1f;
            var position = moves ? target.Position + (target.Up * lift) : node.Position;
            if (progress >= 1f)
            {
                node.SetPositionAndRotation(position, target.Rotation);
                yield break;
            }

            node.SetPositionAndRotation(Vector3.Lerp(node.Position, position, progress), Quaternion.Slerp(node.Rotation, target.Rotation, progress));

            yield return null;
        }
    }
}
