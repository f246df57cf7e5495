using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;

namespace Skyramp.Tests.Tween;

/// <summary>A UI-like image that fades and fills, and refuses to be touched once destroyed.</summary>
internal sealed class Panel : Behaviour, IFadeable, IFillable
{
    private float _alpha = 1f;
    private float _fill;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Alive(value);
    }

    public float FillAmount
    {
        get => _fill;
        set => _fill = Alive(value);
    }

    /// <summary>
    /// Throwing here turns a write to a destroyed panel into a visible failure instead of a silent
    /// change.
    /// </summary>
    private float Alive(float value) =>
        SceneObject.IsDestroyed ? throw new InvalidOperationException("written after destruction") : value;
}

internal static class TweenFixture
{
    /// <summary>
    /// Seconds per tick. The tests' expected values are worked out from it, so changing it breaks
    /// them.
    /// </summary>
    public const float Frame = 0.02f;

    public static void Frames(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Tick(Frame);
        }
    }

    public static Panel NewPanel(string name = "panel") => new SceneObject(name).AddBehaviour<Panel>();
}
