using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;

namespace Skyramp.Tests.Levels;

/// <summary>
/// The level check of every level file, GT circuit or free-mode ramp level: valid, and finished by the autopilot headless from the
/// start within the allowed time and from every checkpoint's respawn.
/// </summary>
[Collection(SharedState.Name)]
public sealed class LevelCheckTests : IDisposable
{
    public static TheoryData<string> Files => new(LevelRig.AllFiles);

    [Theory]
    [MemberData(nameof(Files))]
    public void TheAutopilotFinishesTheLevelFromTheStartInTimeAndFromEveryCheckpoint(string file)
    {
        var row = LevelCheck.RunLevel(Path.GetDirectoryName(LevelRig.PathOf(file))!, LevelRig.SlotOf(file));
        Assert.True(row.Passed, $"{file}: {row.Failure} ({row.Seconds:0.0} s from the start, {row.Respawns} respawns)");
        Assert.InRange(row.Seconds!.Value, LevelCheck.MinSeconds, LevelCheck.MaxSeconds);
    }

    public void Dispose() => GameState.ResetAll();
}
