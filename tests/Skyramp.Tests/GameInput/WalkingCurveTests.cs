using System.Numerics;
using Skyramp.Game.Input;

namespace Skyramp.Tests.GameInput;

/// <summary>
/// The walking character turns the pad into (forward, sideways) with the sideways input through
/// TURN_ATTENUATION, walks at that vector's length capped at 0.75, and no faster than
/// SPEED_ATTENUATION_TURN allows at its current turn from the camera.
/// </summary>
[Collection(SharedState.Name)]
public class WalkingCurveTests
{
    private const float FullWalk = 0.75f;

    private static readonly ControlSettings Settings = new();

    [Theory]
    [InlineData(0f, 1f, 0f, 0.75f)] // straight ahead: the full walk
    [InlineData(0f, 0.5f, 0f, 0.5f)] // half a push, half the walk
    [InlineData(0f, 0f, 0f, 0f)] // stick at rest
    [InlineData(1f, 0f, 90f, 0.5f)] // fully right, once the quarter turn is made
    [InlineData(0f, -1f, 80f, 0.5357f)] // pulled back, halfway round
    [InlineData(0f, -1f, 160f, 0.3f)] // pulled back, turned as far as it goes
    public void ThePadWalksAtTheMagnitudeTheCurvesAllow(float padX, float padY, float currentAngle, float magnitude)
    {
        var direction = PadDirection(padX, padY);
        var walk = MathF.Min(MathF.Min(direction.Length(), FullWalk), Settings.SPEED_ATTENUATION_TURN.Evaluate(MathF.Abs(currentAngle)));

        Assert.Equal(magnitude, walk, 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    public void TheSidewaysInputTurnsAStraightPushNotAtAllAndAFullDeflectionAQuarterTurn(float padX, float padY, float angle)
    {
        var direction = PadDirection(padX, padY);

        Assert.Equal(angle, MathF.Atan2(MathF.Abs(direction.Y), direction.X) * 180f / MathF.PI, 3);
    }

    [Fact]
    public void PulledStraightBackThePadHasNoSidewaysPartSoTheCharacterTurnsRight() =>
        Assert.Equal(0f, PadDirection(0f, -1f).Y);

    [Fact]
    public void TheWalkSlowsAsTheTurnFromTheCameraGrowsAndNeverStops()
    {
        var curve = Settings.SPEED_ATTENUATION_TURN;
        var samples = Enumerable.Range(0, 33).Select(i => curve.Evaluate(i * ControlSettings.WalkingTurnLimit / 32f)).ToArray();

        Assert.True(samples[0] >= FullWalk, "Straight ahead must not be held below the full walk.");
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.True(pair.Second <= pair.First, $"The walk speeds up again at {pair}."));
        Assert.True(curve.Evaluate(90f) < FullWalk);
        Assert.True(samples[^1] > 0f);
        Assert.Equal(samples[^1], curve.Evaluate(200f));
    }

    // Forward on x, right on y; a sideways 0 counts as right.
    private static Vector2 PadDirection(float x, float y) =>
        new(y, MathF.CopySign(Settings.TURN_ATTENUATION.Evaluate(MathF.Abs(x)), x == 0f ? 1f : x));
}
