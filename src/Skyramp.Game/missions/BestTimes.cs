using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Missions;

/// <summary>The best finish time of each level, kept per mode; a won run's time replaces it only when faster.</summary>
public static class BestTimes
{
    public static FloatKey KeyOf(Config.GameMode mode, int level) =>
        mode == Config.GameMode.StoryMode ? Keys.BestTimeGT(level) : Keys.BestTimeRamp(level);

    /// <returns>The run against the best before it; none for a time that is not a real finish, which is not kept.</returns>
    public static FinishTime? Record(FloatKey key, float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            Log.Warning($"A finish time of {seconds} s is not a run's time; '{key.Name}' keeps its best.");
            return null;
        }

        var previous = key.Get();
        if (!float.IsFinite(previous) || previous < 0f)
        {
            Log.Warning($"The saved best time '{key.Name}' of {previous} s is not a time; it counts as none.");
            previous = 0f;
        }

        var finish = new FinishTime(seconds, previous);
        if (finish.IsNewBest)
        {
            key.Set(seconds);
        }

        return finish;
    }
}
