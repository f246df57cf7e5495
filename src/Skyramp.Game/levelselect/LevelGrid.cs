using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.LevelSelect;

/// <summary>Opens a grid's tiles up to the unlock index and puts the stored stars on those below it.</summary>
public static class LevelGrid
{
    public static void Fill<T>(IReadOnlyList<T> tiles, int unlocked, int current, Func<int, IntKey> starKey, Action<T> showLock, string mode)
        where T : LevelTileItem
    {
        // A "current" level past the unlock index means the store was tampered with or damaged:
        // nothing is opened rather than trusting either number.
        if (current > unlocked)
        {
            Log.Warning($"Level select: the {mode} current level {current} is above the unlock index {unlocked}; the grid stays locked.");
            return;
        }

        for (var i = 0; i < tiles.Count && i <= unlocked; i++)
        {
            tiles[i].Record.statusLevel = IndexMap.STATUSLEVEL.Unlock;
            showLock(tiles[i]);
        }

        // The frontier tile never shows stars: it is the one being played for.
        for (var i = 0; i < tiles.Count && i < unlocked; i++)
        {
            var record = tiles[i].Record;
            record.indexStar = starKey(record.LevelIndex).Get();
            tiles[i].LoadStar(record.indexStar);
        }
    }

    /// <summary>A stored level index brought to 0 or above, with a log line when it was not.</summary>
    public static int Stored(IntKey key)
    {
        var value = key.Get();
        if (value >= 0)
        {
            return value;
        }

        Log.Warning($"Level select: stored '{key.Name}' = {value} is below 0; 0 is used.");
        return 0;
    }
}
