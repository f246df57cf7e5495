/*
 * Drives the bed's car through StartEngine and KillEngine and reads back its flags, fuel and gas,
 * which pins down the one second start delay and its cancelling. Each test makes its own bed, and
 * time moves only through Step and Seconds.
 */
namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class EngineStartTests
{
    [Fact]
    public void StartEngineRunsTheEngineAfterOneSecondAndNotBefore()
    {
        using var bed = new VehicleTestBed();
        bed.Car.KillEngine();
        bed.Step();

        bed.Car.StartEngine();
        Assert.False(bed.Car.engineRunning);
        Assert.False(bed.Car.forceStopEngine);
        bed.Seconds(0.9f);
        Assert.False(bed.Car.engineRunning);
        // The total is now 1.1 s, so the start has to land between the two checks.
        bed.Seconds(0.2f);

        Assert.True(bed.Car.engineRunning);
        Assert.Equal(1f, bed.Car.fuelInput);
    }

    /// <summary>
    /// At 0.5 s the kill meets a start that is still pending, at 1.5 s an engine already running.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void KillEngineAfterStartEngineLeavesTheEngineOff(float killAfterSeconds)
    {
        using var bed = new VehicleTestBed();
        bed.Car.StartEngine();
        bed.Seconds(killAfterSeconds);

        bed.Car.KillEngine();
        bed.Seconds(2f);

        Assert.False(bed.Car.engineRunning);
        Assert.True(bed.Car.forceStopEngine);
        Assert.Equal(0f, bed.Car.fuelInput);
    }

    [Fact]
    public void WithTheEngineOffTheGasDoesNothing()
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Car.KillEngine();
        bed.Car.gasInput = 1f;

        bed.Seconds(2f);

        Assert.Equal(0f, bed.Car.gasInputEffective);
        Assert.InRange(bed.SpeedKmh, 0f, 1f);
        Assert.False(bed.Car.EngineSound!.IsPlaying);
    }
}
