using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Input;

/// <summary>
/// The response curves a level gives its controls. The router copies the wheel and tilt steering
/// curves; the character reads the two attenuation curves. The curves nobody reads stay the identity.
/// </summary>
public sealed class ControlSettings : Behaviour
{
    /// <summary>The character's turn is counted from the camera and never passes this, in degrees.</summary>
    public const float WalkingTurnLimit = 160f;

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

    /// <summary>
    /// The fastest the character walks while turned by an angle (degrees, 0 to the turn limit) from
    /// the camera: the full walk (0.75) near straight ahead, slower as it swings round, still moving
    /// when it turns back.
    /// </summary>
    public ResponseCurve SPEED_ATTENUATION_TURN = ResponseCurve.Over(
        WalkingTurnLimit, new Vector2(0f, 0.75f), new Vector2(20f, 0.75f), new Vector2(90f, 0.5f), new Vector2(WalkingTurnLimit, 0.3f));

    /// <summary>
    /// The character's sideways pad input by its deflection (0 to 1): nothing at rest, so a straight
    /// push stays straight; soft near the centre for fine headings; full at full deflection, a
    /// quarter turn.
    /// </summary>
    public ResponseCurve TURN_ATTENUATION = new(Vector2.Zero, new Vector2(0.5f, 0.35f), Vector2.One);

    protected override void OnCreate() => Config.MyControlSetting = this;
}
