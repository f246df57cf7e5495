using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Content.Gt;

/// <summary>Which GT level the scene builds: the stored choice, or the nearest playable one when that slot's file failed.</summary>
internal static class GtLevelChoice
{
    /// <returns>The slot to build, or −1 when no level is playable.</returns>
    public static int Resolve(LevelCatalogue catalogue)
    {
        var slots = catalogue.Slots;
        var chosen = StoryModeManager.StoredChoice(slots.Count);
        if (chosen < slots.Count && slots[chosen].Playable)
        {
            return chosen;
        }

        var fallback = Nearest(slots, chosen);
        if (fallback < 0)
        {
            Log.Error("No GT level can be played: every level file failed its check (see the lines above).");
            return -1;
        }

        // As the level list would have chosen it, so the manager shows the same level.
        Log.Warning($"GT level {chosen} is locked (its file failed its check); starting level {fallback} instead.");
        Keys.CurrentLevelGT.Set(fallback);
        Keys.WinLevelGT.Set(0);
        GameManager.Instance.StepWinGT = 0;
        return fallback;
    }

    private static int Nearest(IReadOnlyList<LevelSlot> slots, int from)
    {
        for (var d = 1; d < slots.Count; d++)
        {
            foreach (var i in (ReadOnlySpan<int>)[from - d, from + d])
            {
                if (i >= 0 && i < slots.Count && slots[i].Playable)
                {
                    return i;
                }
            }
        }

        return -1;
    }
}
