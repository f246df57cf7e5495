/*
 * Runs the --drive-trace mode in fresh processes and compares the printed text, so any difference
 * in the simulation between runs shows up. Lines starts one process and splits its output. Trace
 * asks for a single car and gets one line for each step with a digest line last, while "--car all"
 * prints only one digest line per car.
 */
using System.Globalization;
using Skyramp.Desktop.Devtools;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;

namespace Skyramp.Tests.Desktop;

/// <summary>The same scripted drive through the glass, run in separate processes, repeats bit for bit.</summary>
public class DriveTraceRunTests
{
    /// <summary>Far enough past the glass that the car has met the flying shards.</summary>
    private const float PastTheGlassZ = DriveLayout.GlassZ + 20f;

    /// <summary>
    /// Cars are numbered from 0, so the count is one more than the last number.
    /// </summary>
    private const int CarCount = StartUp.LastCarNumber + 1;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TwoProcessesDrivingTheSameCarThroughTheGlassGiveTheSameTrace(int car)
    {
        var first = Trace(car);
        var second = Trace(car);

        // The last line is the digest, so the final step is the one before it. Two runs that never
        // reached the glass could agree without testing the shards.
        Assert.True(PositionZ(first[^2]) > PastTheGlassZ, $"car {car} should have gone through the glass at z {DriveLayout.GlassZ}, but ended at: {first[^2]}");
        // Finds the first line that differs, or -1. It compares only the length both runs share,
        // so the lengths are checked separately below.
        var parted = Enumerable.Range(0, Math.Min(first.Length, second.Length)).FirstOrDefault(i => first[i] != second[i], -1);
        Assert.True(parted < 0 && first.Length == second.Length, parted < 0 ? "the traces differ in length" : $"the runs part at line {parted + 1}:\n{first[parted]}\n{second[parted]}");
        Assert.StartsWith($"car {car}: {DriveTrace.Steps} steps, digest ", first[^1]);
    }

    [Fact]
    public void ThreeProcessesDrivingEveryCarThroughTheGlassGiveTheSameDigests()
    {
        var runs = Enumerable.Range(0, 3).Select(_ => Lines("--drive-trace", "--car", "all")).ToArray();

        Assert.All(runs, run => Assert.Equal(CarCount, run.Length));
        for (var car = 0; car < CarCount; car++)
        {
            Assert.StartsWith($"car {car}: {DriveTrace.Steps} steps, digest ", runs[0][car]);
            Assert.Equal(runs[0][car], runs[1][car]);
            Assert.Equal(runs[0][car], runs[2][car]);
        }

        // Each car starts afresh, not from what the car before it left behind.
        Assert.Equal(Trace(CarCount - 1)[^1], runs[0][^1]);
    }

    private static string[] Trace(int car)
    {
        var lines = Lines("--drive-trace", "--car", car.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(DriveTrace.Steps + 1, lines.Length);
        return lines;
    }

    private static string[] Lines(params string[] args)
    {
        var run = SkyrampProcess.Run(args);
        Assert.True(run.ExitCode == 0, run.Errors);
        return run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// The z position is the fourth field, index 3. The invariant culture keeps the decimal point
    /// from depending on the machine's locale.
    /// </summary>
    private static float PositionZ(string step) => float.Parse(step.Split(' ')[3], CultureInfo.InvariantCulture);
}
