using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Content.Gt;

/// <summary>One level's line of the check: its time and respawns from the start, and the first thing that failed.</summary>
public sealed record LevelCheckRow(int Level, string Title, float? Seconds, int Respawns, string? Failure)
{
    public bool Passed => Failure == null;
}

/// <summary>
/// Every level file of a folder checked and driven: a file must pass its validation, and the autopilot must
/// finish the level from the start, within <see cref="MinSeconds"/> to <see cref="MaxSeconds"/>, and
/// from every checkpoint's respawn. Each run is a fresh session with an empty saved game, stepped
/// headless at fixed frames, so the check repeats exactly.
/// </summary>
public static class LevelCheck
{
    public const float MinSeconds = 60f;
    public const float MaxSeconds = 180f;
    public const float FrameSeconds = 0.02f;

    /// <summary>The check of the level in slot <paramref name="index"/> (its file's place in name order) alone; null when there is no such slot.</summary>
    public static LevelCheckRow? RunLevel(LevelCheckMode mode, int index) => RunLevel(mode, index, LevelCheckModes.Read());

    /// <summary>The same on levels already read, which a check of many levels in one process shares.</summary>
    public static LevelCheckRow? RunLevel(LevelCheckMode mode, int index, SessionLevels levels)
    {
        var slots = mode.Catalogue(levels).Slots;
        return index >= 0 && index < slots.Count ? Check(mode, levels, slots[index]) : null;
    }

    /// <summary>One run of level <paramref name="level"/>, from the start (checkpoint 1) or from checkpoint <paramref name="checkpoint"/>'s respawn.</summary>
    /// <param name="car">The car's number; by default the saved game's (a fresh one: car 0).</param>
    public static RunReport DriveOnce(string directory, int level, int checkpoint, int? car = null) =>
        DriveOnce(SessionLevels.Read(directory), level, checkpoint, car);

    /// <summary>The same on circuits already read.</summary>
    public static RunReport DriveOnce(SessionLevels levels, int level, int checkpoint, int? car = null) =>
        DriveScene(GtScene.Name, level, checkpoint, engine => GameSession.Begin(engine, levels), static () => true, car);

    /// <summary>
    /// One autopilot run of <paramref name="scene"/> in a fresh session begun by <paramref name="begin"/>;
    /// a run from a later checkpoint respawns there once <paramref name="readyForRespawn"/> holds (the run has a car).
    /// </summary>
    internal static RunReport DriveScene(string scene, int level, int checkpoint, Action<Engine> begin, Func<bool> readyForRespawn, int? car = null)
    {
        PrefsStore.Current = PrefsStore.InMemory();
        LevelPick.Write(scene, level);
        Keys.IndexFirstOpen.Set(1);
        PlatformInput.Reset();
        var engine = new Engine();
        try
        {
            begin(engine);
            SessionCar.Number = car;
            // No device, but each frame still begins: what the autopilot held last frame is let go.
            engine.ReadInput = PlatformInput.BeginFrame;
            SessionAutopilot.Enabled = true;
            RunReport? report = null;
            SessionAutopilot.Report = r => report = r;
            engine.Scenes.Load(scene);
            engine.Tick(FrameSeconds);

            // The scene's watch reports by its own limit; this one holds should the scene have no watch.
            var frames = (int)((RunWatch.LimitSeconds + ManageMission.LoadingSeconds) / FrameSeconds) * 2;
            var frame = 0;
            if (checkpoint > 1)
            {
                for (; !readyForRespawn() && frame < frames; frame++)
                {
                    engine.Tick(FrameSeconds);
                }

                Config.myMissionManager?.RetryMission(checkpoint);
            }

            for (; report == null && frame < frames; frame++)
            {
                engine.Tick(FrameSeconds);
            }

            return report ?? new RunReport(level, "no report", false, 0f, 0);
        }
        finally
        {
            (engine.Physics as IDisposable)?.Dispose();
        }
    }

    /// <summary>The check of one of <paramref name="mode"/>'s slots in <paramref name="levels"/>.</summary>
    public static LevelCheckRow Check(LevelCheckMode mode, SessionLevels levels, LevelSlot slot) =>
        slot.Playable ? Drive(mode, levels, slot) : new LevelCheckRow(slot.Index, slot.Title, null, 0, FirstProblem(mode.Catalogue(levels), slot));

    private static LevelCheckRow Drive(LevelCheckMode mode, SessionLevels levels, LevelSlot slot)
    {
        var first = mode.Drive(levels, slot.Index, 1);
        var file = mode.Catalogue(levels).Level(slot.Index)?.Level;
        var limit = file?.AutopilotSeconds ?? MaxSeconds;
        var failure = !first.Won ? "not finished from the start"
            : first.Seconds is < MinSeconds or > MaxSeconds ? $"{first.Seconds:0.0} s from the start is outside {MinSeconds:0}–{MaxSeconds:0} s"
            : first.Seconds > limit ? $"{first.Seconds:0.0} s from the start is over the level's limit of {limit:0} s"
            : null;
        var checkpoints = file?.Checkpoints?.Count ?? 0;
        for (var cp = 2; cp <= checkpoints && failure == null; cp++)
        {
            var from = mode.Drive(levels, slot.Index, cp);
            failure = from.Won ? null : $"not finished from checkpoint {cp}";
        }

        return new LevelCheckRow(slot.Index, slot.Title, first.Seconds, first.Respawns, failure);
    }

    private static string FirstProblem(LevelCatalogue catalogue, LevelSlot slot) =>
        "invalid: " + (catalogue.Problems.FirstOrDefault(p => p.ToString().Contains(slot.Title, StringComparison.Ordinal))?.ToString() ?? "its file failed its check");
}
