using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Skyramp.Platform.Diagnostics;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterJoint = Jitter2.Dynamics.Constraints.Joint;
using JitterWorld = Jitter2.World;

namespace Skyramp.Platform.Physics;

/// <summary>
/// A ball socket whose body may swing its <see cref="Axis"/> only inside a cone about where it
/// pointed when built, and twist about it only through <see cref="TwistLimits"/>: a shoulder, a hip,
/// a neck. The cone is elliptical: <see cref="Swing1Limit"/> towards <see cref="SwingAxis"/>,
/// <see cref="Swing2Limit"/> across it; equal limits give a round cone.
/// </summary>
public sealed class ConeTwistJoint : Joint
{
    private const float MinSwing = 1f;
    private const float MaxSwing = 179f;

    private BallSocket? _socket;
    private EllipticalConeLimit? _cone;
    private TwistAngle? _twist;
    private Vector3 _axis = Vector3.UnitX;
    private Vector3 _swingAxis = Vector3.UnitY;
    private float _swing1 = 45f;
    private float _swing2 = 45f;
    private JointLimits _twistLimits = new(-30f, 30f);

    /// <summary>The bone's axis in the object's own space: the centre of the cone and the axis of twist.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set => Remake(ref _axis, value);
    }

    /// <summary>The direction, across <see cref="Axis"/> in the object's own space, that <see cref="Swing1Limit"/> applies to.</summary>
    public Vector3 SwingAxis
    {
        get => _swingAxis;
        set => Remake(ref _swingAxis, value);
    }

    /// <summary>Degrees the axis may swing towards <see cref="SwingAxis"/> (and away), 1 to 179.</summary>
    public float Swing1Limit
    {
        get => _swing1;
        set
        {
            _swing1 = ClampSwing(value, nameof(Swing1Limit));
            ApplySwing();
        }
    }

    /// <summary>Degrees the axis may swing across <see cref="SwingAxis"/>, 1 to 179.</summary>
    public float Swing2Limit
    {
        get => _swing2;
        set
        {
            _swing2 = ClampSwing(value, nameof(Swing2Limit));
            ApplySwing();
        }
    }

    /// <summary>Degrees of twist about <see cref="Axis"/> either way from the built pose; positive is right-handed.</summary>
    public JointLimits TwistLimits
    {
        get => _twistLimits;
        set
        {
            _twistLimits = value;
            if (_twist != null)
            {
                _twist.Limit = value.ToAngularLimit();
            }
        }
    }

    /// <summary>How far the axis has swung from where it pointed when built, relative to the connected body, in degrees.</summary>
    public float SwingAngle
    {
        get
        {
            if (_cone == null)
            {
                return 0f;
            }

            _cone.GetSwing(out var along, out var across);
            return MathF.Sqrt((along.Degree * along.Degree) + (across.Degree * across.Degree));
        }
    }

    /// <summary>How far the body has twisted about its axis relative to the connected body, in degrees.</summary>
    public float TwistAngle => _twist?.Angle.Degree ?? 0f;

    protected override JitterJoint Build(JitterWorld world, JitterBody connected, JitterBody own, Vector3 center)
    {
        var axis = Vector3.Normalize(Direction(own, _axis));
        var across = Direction(own, _swingAxis);
        across -= Vector3.Dot(across, axis) * axis;
        if (across.LengthSquared() < 1e-6f)
        {
            Log.Warning($"ConeTwistJoint on '{Name}': the swing axis lies along the bone axis; using one across it.");
            across = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }

        _socket = world.CreateConstraint<BallSocket>(connected, own);
        _socket.Initialize(center);
        _cone = world.CreateConstraint<EllipticalConeLimit>(connected, own);
        _cone.Initialize(axis, axis, Vector3.Normalize(across), SwingRange(_swing1), SwingRange(_swing2));
        _twist = world.CreateConstraint<TwistAngle>(connected, own);
        _twist.Initialize(axis, axis, _twistLimits.ToAngularLimit());
        return new ConstraintGroup(_socket, _cone, _twist);
    }

    protected override BallSocket? Pivot => _socket;

    protected override (float Linear, float Angular) Impulses() =>
        _socket == null || _cone == null || _twist == null
            ? (0f, 0f)
            : (((Vector3)_socket.Impulse).Length(), MathF.Abs(_cone.Impulse) + MathF.Abs(_twist.Impulse));

    protected override void Forgotten()
    {
        _socket = null;
        _cone = null;
        _twist = null;
    }

    private static AngularLimit SwingRange(float degrees) => AngularLimit.FromDegree(0f, degrees);

    private float ClampSwing(float degrees, string property)
    {
        var clamped = float.IsNaN(degrees) ? MaxSwing : Math.Clamp(degrees, MinSwing, MaxSwing);
        if (clamped != degrees)
        {
            Log.Warning($"ConeTwistJoint: {property} {degrees}° is outside {MinSwing}–{MaxSwing}°; using {clamped}°.");
        }

        return clamped;
    }

    private void ApplySwing() => _cone?.SetLimits(SwingRange(_swing1), SwingRange(_swing2));
}
