/*
 * Checks the engine sound's pitch, which follows the rpm until the car nears its governed speed
 * and then wobbles around a held note. In the controller lastStablePitch is that note and
 * lastStablePitchCount the phase of the wobble, which is 0 while the pitch follows the rpm. The
 * tests step a car at full throttle and work out each frame's expected pitch from these fields. A
 * last test checks that the sound can be switched off and on.
 */
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class EngineSoundTests
{
    [Fact]
    public void AtTheGovernedSpeedThePitchWobblesAroundTheHeldNoteAndBelowItFollowsTheRpm()
    {
        using var bed = new VehicleTestBed();
        var car = bed.Car;
        bed.Seconds(0.5f);
        car.gasInput = 1f;
        var followed = 0;
        var held = new List<float>();
        float? note = null;
        // Fifty steps make a second: the loop ends after 8 s of held note, or after 25 s if the
        // car never gets that far.
        for (var frame = 0; frame < 50 * 25 && held.Count < 50 * 8; frame++)
        {
            bed.Step();
            if (car.speed >= VehicleController.PitchHoldShare * car.maximumBrideSpeedCurrent)
            {
                // Taken from the first held frame only; the note must then stay the same, since a
                // note that moved with the wobble would drift.
                note ??= car.lastStablePitch;
                Assert.Equal(note.Value, car.lastStablePitch);
                Assert.InRange(car.EngineSoundPitch - note.Value, -VehicleController.PitchWobble - 1e-5f, VehicleController.PitchWobble + 1e-5f);
                Assert.InRange(car.lastStablePitchCount, 0f, 2f * MathF.PI);
                held.Add(car.EngineSoundPitch);
            }
            else
            {
                // The rpm is scaled to 7000 and limited to 0..1, so 3500 rpm gives a pitch midway
                // between the lowest and the highest.
                var fromRpm = car.minEngineSoundPitch + (car.maxEngineSoundPitch - car.minEngineSoundPitch) * Math.Clamp(car.engineRPM / 7000f, 0f, 1f);
                Assert.Equal(fromRpm, car.EngineSoundPitch, 4);
                // The note keeps up with the pitch here, so holding starts from the last pitch
                // heard, without a jump.
                Assert.Equal(car.EngineSoundPitch, car.lastStablePitch);
                Assert.Equal(0f, car.lastStablePitchCount);
                followed++;
            }

            Assert.Equal(car.EngineSoundPitch, car.EngineSound!.Pitch, 5);
        }

        Assert.True(followed > 100, "the car should have spent a while below the governed speed");
        Assert.True(held.Count >= 50 * 8, "the car should have held the governed speed for 8 s");

        // Over 8 s the wobble swings through most of its ±0.07.
        Assert.True(held.Max() - held.Min() > 0.12f, $"the held note only moved {held.Max() - held.Min():0.000}");
    }

    /// <summary>
    /// The second row's function is far from a sine, -0.25 at a quarter turn where the sine gives
    /// 1, so a controller that ignored the one in the settings would fail.
    /// </summary>
    public static TheoryData<string, VehicleSettings?, Func<float, float>> Sines => new()
    {
        { "on its own, the plain sine", null, MathF.Sin },
        { "the sine the game hands over", new VehicleSettings { Sine = HalfSaw }, HalfSaw },
    };

    [Theory]
    [MemberData(nameof(Sines))]
    public void TheHeldNoteWobblesOnTheKitsSine(string kit, VehicleSettings? settings, Func<float, float> sine)
    {
        using var bed = new VehicleTestBed(settings: settings);
        AssertHeldNoteWobblesOn(bed, sine, kit);
    }

    /// <summary>Holds the car at a low governed speed for 6 s; every held frame's pitch is the note plus the wobble on <paramref name="sine"/>.</summary>
    internal static void AssertHeldNoteWobblesOn(VehicleTestBed bed, Func<float, float> sine, string kit)
    {
        var car = bed.Car;
        bed.Step();
        // A low limit is reached soon, which leaves most of the 6 s for the held note.
        car.maximumBrideSpeedCurrent = 20f;
        car.gasInput = 1f;

        var held = 0;
        for (var frame = 0; frame < 50 * 6; frame++)
        {
            bed.Step();
            // A phase above 0 marks a held frame. The count below makes sure that enough frames
            // were checked.
            if (car.lastStablePitchCount > 0f)
            {
                Assert.Equal(car.lastStablePitch + VehicleController.PitchWobble * sine(car.lastStablePitchCount), car.EngineSoundPitch, 6);
                held++;
            }
        }

        Assert.True(held > 50 * 3, $"{kit}: the note was held for only {held} frames");
    }

    [Fact]
    public void StopAudioSwitchesTheEngineSoundOffAndPlayAudioBackOn()
    {
        using var bed = new VehicleTestBed();
        bed.Step();
        var sound = bed.Car.EngineSound!;
        Assert.True(sound.IsPlaying);

        bed.Car.StopAudio();
        bed.Step();
        // Stopping works by deactivating the sound's scene object, and starting by activating it
        // again, so both states are checked.
        Assert.False(sound.SceneObject.ActiveSelf);
        Assert.False(sound.IsPlaying);

        bed.Car.PlayAudio();
        bed.Step();
        Assert.True(sound.SceneObject.ActiveSelf);
        Assert.True(sound.IsPlaying);
    }

    /// <summary>Nothing like a sine: a line rising from −0.5 to 0.5 over the period.</summary>
    private static float HalfSaw(float angle) => (angle / (2f * MathF.PI)) - 0.5f;
}
