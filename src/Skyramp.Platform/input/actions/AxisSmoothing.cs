using Skyramp.Platform.Mathx;

namespace Skyramp.Platform.Input.Actions;

/// <summary>How a key-driven axis moves towards −1, 0 or 1 from one frame to the next.</summary>
internal static class AxisSmoothing
{
    public static float Follow(float value, float target, float sensitivity, float gravity, bool snap, float realDelta)
    {
        if (target == 0f)
        {
            return Approach.MoveTowards(value, 0f, gravity * realDelta);
        }

        if (snap && value * target < 0f)
        {
            value = 0f;
        }

        return Approach.MoveTowards(value, target, sensitivity * realDelta);
    }
}
