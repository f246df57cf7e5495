using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;

namespace Skyramp.Bench;

/// <summary>
/// A whole GT level driven headless by the autopilot, from the walk into the car to the finish, at
/// fixed 0.02 s frames. Target: at least 100 times faster than real time, so divide the race time
/// the run prints (its "won in" seconds plus the walk and the countdown) by the median.
/// </summary>
[MedianColumn]
public class GtAutopilotBench
{
    [Params(0, 7)]
    public int Level { get; set; }

    [Benchmark]
    [InvocationCount(1)]
    public RunReport DriveTheLevel()
    {
        var report = LevelCheck.DriveOnce(LevelCatalogue.GtDirectory, Level, 1);
        Console.WriteLine(report);
        return report;
    }
}
