using Skyramp.Tests.Core;

namespace Skyramp.Tests.Content.Drive;

/// <summary>Each car's 0-100 km/h time and top speed on flat ground stay within 2 % of the figures its feel was tuned to.</summary>
[Collection(SharedState.Name)]
public class CarPaceTests
{
    private const float Tolerance = 0.02f;
    private const float SettleSeconds = 3f;

    /// <summary>The slowest cars are still gaining a little by then; 60 s is well inside the last 2 %.</summary>
    private const float TopSpeedSeconds = 60f;

    [Theory]
    [InlineData(0, 6.94f, 219.78f)]
    [InlineData(1, 5.28f, 219.78f)]
    [InlineData(2, 6.30f, 166.85f)]
    [InlineData(3, 3.84f, 219.78f)]
    [InlineData(4, 4.66f, 219.78f)]
    [InlineData(5, 8.52f, 201.32f)]
    [InlineData(6, 6.66f, 219.78f)]
    [InlineData(7, 7.04f, 176.11f)]
    [InlineData(8, 5.62f, 219.78f)]
    [InlineData(9, 4.12f, 219.78f)]
    [InlineData(10, 6.04f, 182.20f)]
    [InlineData(11, 7.54f, 219.78f)]
    [InlineData(12, 5.06f, 219.78f)]
    [InlineData(13, 7.82f, 219.78f)]
    public void FullThrottleOnFlatGroundReachesHundredAndTopSpeedAsTuned(int car, float hundredSeconds, float topKmh)
    {
        using var ground = new OpenGround(car);
        for (var frame = 0; frame < SettleSeconds * OpenGround.FramesPerSecond; frame++)
        {
            ground.Frame();
        }

        ground.FullThrottle();
        var toHundred = float.NaN;
        var top = 0f;
        for (var frame = 1; frame <= TopSpeedSeconds * OpenGround.FramesPerSecond; frame++)
        {
            ground.Frame();
            top = MathF.Max(top, ground.Speed);
            if (float.IsNaN(toHundred) && ground.Speed >= 100f)
            {
                toHundred = frame / (float)OpenGround.FramesPerSecond;
            }
        }

        Assert.InRange(toHundred, hundredSeconds * (1f - Tolerance), hundredSeconds * (1f + Tolerance));
        Assert.InRange(top, topKmh * (1f - Tolerance), topKmh * (1f + Tolerance));
    }
}
