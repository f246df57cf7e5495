/*
 * Tests which effects depend on the quality level: tyre smoke and the flicker of the exhaust light
 * are held back at -1 and allowed at 0, while the exhaust flame is not affected. The vehicle asks
 * for the level through the QualityLevel delegate and reports smoke through SmokeChanged. The
 * tests change inputs or quality, step, and read the resulting state.
 */
using Skyramp.Platform.Effects;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class QualityGateTests
{
    [Fact]
    public void SmokeComesOnWithTheSlipOnlyAtNormalQualityAndGoesOffWhenTheSlipEndsAtAnyQuality()
    {
        using var bed = new VehicleTestBed();
        var quality = -1;
        var changes = new List<(VehicleWheel Wheel, bool On)>();
        // The lambda captures the variable, so assigning quality later changes the level without
        // setting the delegate again.
        bed.Car.QualityLevel = () => quality;
        bed.Car.SmokeChanged = (wheel, on) => changes.Add((wheel, on));
        var wheel = bed.Car.RearLeftWheelCollider;
        bed.Seconds(0.5f);
        bed.Launch(80f);
        bed.Seconds(0.1f);
        bed.Car.handbrakeInput = 1f;

        Assert.True(bed.StepUntil(() => wheel.skidStrength > VehicleController.SkidThreshold, maxSeconds: 1f));
        bed.Seconds(0.2f);
        // The wheel has been slipping for a while, yet there is neither smoke nor a reported
        // change at the low level.
        Assert.False(wheel.smokeEmitting);
        Assert.Empty(changes);

        // Raising the level in the middle of a slip must start the smoke on the next step, without
        // a new slip.
        quality = 0;
        bed.Step();
        Assert.True(wheel.smokeEmitting);
        Assert.True(wheel.smoke!.Emitting);
        Assert.Contains((wheel, true), changes);
        Assert.Same(ParticleSprites.SoftDot, wheel.smoke.Sprite);
        // A final alpha of zero makes the particles fade out instead of vanishing abruptly.
        Assert.Equal(0f, wheel.smoke.EndColor.A);

        // Quality drops while smoke is on; switching off must not be gated by it, or the smoke
        // would stay on for good.
        quality = -1;
        bed.Car.handbrakeInput = 0f;
        bed.Car.brakeInput = 0f;
        Assert.True(bed.StepUntil(() => bed.Car.Wheels.All(w => w.skidStrength <= VehicleController.SkidThreshold), maxSeconds: 5f));
        bed.Step();

        Assert.All(bed.Car.Wheels, w => Assert.False(w.smokeEmitting || w.smoke!.Emitting));
        Assert.Equal((wheel, false), changes.Last(c => c.Wheel == wheel));
    }

    /// <summary>
    /// The third case disables the flame at normal quality, and then the light must stay dark as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, -1, false)]
    [InlineData(false, 0, false)]
    public void TheExhaustFlameBurnsWhileBoostingAndItsLightFlickersOnlyAtNormalQuality(bool useExhaustFlame, int quality, bool lit)
    {
        using var bed = new VehicleTestBed();
        bed.Car.useExhaustFlame = useExhaustFlame;
        bed.Car.QualityLevel = () => quality;
        bed.Car.gasInput = 1f;
        bed.Car.boostInput = 2.5f;
        var light = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            bed.Step();
            light.Add(bed.Car.exhaustLightIntensity);
        }

        Assert.Equal(useExhaustFlame, bed.Car.exhaustFlameBurning);
        Assert.Equal(lit, light.Max() > 0f);
        if (lit)
        {
            // The first 15 of 30 steps are left out, so the range applies only once the light has
            // come up.
            Assert.All(light.Skip(15), l => Assert.InRange(l, 0.6f, 1f));
            Assert.True(light.Skip(15).Distinct().Count() > 5, "the light should flicker");
        }

        bed.Car.boostInput = 1f;
        // A boost input of 1 means no boost, and one step is enough to put out both flame and
        // light.
        bed.Step();
        Assert.False(bed.Car.exhaustFlameBurning);
        Assert.Equal(0f, bed.Car.exhaustLightIntensity);
    }
}
