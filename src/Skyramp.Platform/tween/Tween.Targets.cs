/*
 * Holds what a pooled tween writes to and the two ends it moves between. The engine sets the kind
 * through Start, then one Drive method stores the target and end value. When the delay is over,
 * CaptureStart reads the start value once, and Apply then writes a blended value on each advance.
 * ClearTargets drops the references when the tween returns to the pool.
 */
using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Tween;

/// <summary>The values a tween goes between and where it writes them.</summary>
internal sealed partial class Tween
{
    /// <summary>
    /// Decides which of the fields below are read. The null-forgiving accesses rely on the Drive
    /// method matching this kind; a mismatch would throw, and the tween would be logged and ended.
    /// </summary>
    private TweenKind _kind;
    private Transform? _transform;
    private IFadeable? _fadeable;
    private IFillable? _fillable;
    private Action<float>? _onFloat;
    private Action<Vector3>? _onVector;
    /// <summary>
    /// The from and to values survive a return to the pool, so each new use must set its own before
    /// Apply reads them.
    /// </summary>
    private float _fromFloat;
    private float _toFloat;
    private Vector3 _fromVector;
    private Vector3 _toVector;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;

    /// <summary>
    /// Stores just the end; the start is read later, so movement during the delay is taken into
    /// account.
    /// </summary>
    public Tween DriveTransform(Transform transform, Vector3 to)
    {
        _transform = transform;
        _toVector = to;
        return this;
    }

    public Tween DriveTransform(Transform transform, Quaternion to)
    {
        _transform = transform;
        _toRotation = to;
        return this;
    }

    public Tween DriveFade(IFadeable fadeable, float to)
    {
        _fadeable = fadeable;
        _toFloat = to;
        return this;
    }

    public Tween DriveFill(IFillable fillable, float to)
    {
        _fillable = fillable;
        _toFloat = to;
        return this;
    }

    /// <summary>
    /// Both ends are given here, which is why CaptureStart has no case for the value kinds.
    /// </summary>
    public Tween DriveValue(float from, float to, Action<float> onValue)
    {
        _onFloat = onValue;
        _fromFloat = from;
        _toFloat = to;
        return this;
    }

    public Tween DriveValue(Vector3 from, Vector3 to, Action<Vector3> onValue)
    {
        _onVector = onValue;
        _fromVector = from;
        _toVector = to;
        return this;
    }

    /// <summary>
    /// The share isn't clamped, so easing curves that overshoot carry past the ends: from 0 to 10
    /// at 1.1 gives 11.
    /// </summary>
    private static float Lerp(float from, float to, float t) => (from * (1f - t)) + (to * t);

    // Written so that t = 0 and t = 1 land exactly on the ends.
    private static Vector3 Lerp(Vector3 from, Vector3 to, float t) => (from * (1f - t)) + (to * t);

    /// <summary>
    /// The ends are returned as they are, because Quaternion.Slerp rounds and, on the shorter way
    /// round, can arrive at the negated form of the end rotation.
    /// </summary>
    private static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        t == 1f ? to : t == 0f ? from : Quaternion.Slerp(from, to, t);

    /// <summary>Reads where the target is when the tween starts playing (after its delay).</summary>
    private void CaptureStart()
    {
        // Reached through BeginOnce, so it runs once per use, also when Kill completes a tween
        // that is still in its delay.
        switch (_kind)
        {
            case TweenKind.Move:
                _fromVector = _transform!.Position;
                break;
            case TweenKind.MoveLocal:
                _fromVector = _transform!.LocalPosition;
                break;
            case TweenKind.Scale:
                _fromVector = _transform!.LocalScale;
                break;
            case TweenKind.Rotate:
                _fromRotation = _transform!.Rotation;
                break;
            case TweenKind.RotateLocal:
                _fromRotation = _transform!.LocalRotation;
                break;
            case TweenKind.Fade:
                _fromFloat = _fadeable!.Alpha;
                break;
            case TweenKind.Fill:
                _fromFloat = _fillable!.FillAmount;
                break;
        }
    }

    /// <summary>
    /// Takes progress that is already eased. An exception from a setter or callback here is caught
    /// in Advance or Kill, which ends this tween alone.
    /// </summary>
    private void Apply(float t)
    {
        switch (_kind)
        {
            case TweenKind.Move:
                _transform!.Position = Lerp(_fromVector, _toVector, t);
                break;
            case TweenKind.MoveLocal:
                _transform!.LocalPosition = Lerp(_fromVector, _toVector, t);
                break;
            case TweenKind.Scale:
                _transform!.LocalScale = Lerp(_fromVector, _toVector, t);
                break;
            case TweenKind.Rotate:
                _transform!.Rotation = Slerp(_fromRotation, _toRotation, t);
                break;
            case TweenKind.RotateLocal:
                _transform!.LocalRotation = Slerp(_fromRotation, _toRotation, t);
                break;
            case TweenKind.Fade:
                _fadeable!.Alpha = Lerp(_fromFloat, _toFloat, t);
                break;
            case TweenKind.Fill:
                _fillable!.FillAmount = Lerp(_fromFloat, _toFloat, t);
                break;
            case TweenKind.FloatValue:
                _onFloat!(Lerp(_fromFloat, _toFloat, t));
                break;
            case TweenKind.VectorValue:
                _onVector!(Lerp(_fromVector, _toVector, t));
                break;
        }
    }

    /// <summary>
    /// The kind and the numeric ends stay, as they hold no references and are set again before the
    /// next use reads them.
    /// </summary>
    private void ClearTargets()
    {
        _transform = null;
        _fadeable = null;
        _fillable = null;
        _onFloat = null;
        _onVector = null;
    }
}
