using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Input;

/// <summary>
/// The response curves a level gives its controls. The router copies the wheel and tilt steering
/// curves; the character reads the two attenuation curves. Every curve starts as the identity.
/// </summary>
public sealed class ControlSettings : Behaviour
{
    public ResponseCurve FORWARD_CURVE = ResponseCurve.Identity;
    public ResponseCurve TURN_CURVE = ResponseCurve.Identity;
    public ResponseCurve STRAFE_CURVE = ResponseCurve.Identity;
    public ResponseCurve THRUST_CURVE = ResponseCurve.Identity;
    public ResponseCurve GYRO_CURVE = ResponseCurve.Identity;
    public ResponseCurve TURN_CURVE_STICK = ResponseCurve.Identity;

    /// <summary>Steering in the steering-wheel mode.</summary>
    public ResponseCurve TURN_CURVE_WHEEL = ResponseCurve.Identity;

    /// <summary>Steering in the tilt mode.</summary>
    public ResponseCurve TURN_CURVE_TILT = ResponseCurve.Identity;

    /// <summary>How the character's turning falls off with its speed.</summary>
    public ResponseCurve SPEED_ATTENUATION_TURN = ResponseCurve.Identity;

    public ResponseCurve TURN_ATTENUATION = ResponseCurve.Identity;

    protected override void OnCreate() => Config.MyControlSetting = this;
}
