using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Content.Gt;

/// <summary>Which level a level scene builds: the stored choice, or the nearest playable one when that slot's file failed.</summary>
internal static class GtLevelChoice
{
    /// <returns>The slot to build, or −1 when no level is playable.</returns>
    public static int Resolve(LevelCatalogue catalogue) =>
        Resolve(catalogue, StoryModeManager.StoredChoice(catalogue.Slots.Count), "GT", static fallback =>
        {
            Keys.CurrentLevelGT.Set(fallback);
            Keys.WinLevelGT.Set(0);
            GameManager.Instance.StepWinGT = 0;
        });

    /// <summary>
    /// Level <paramref name="chosen"/> of a <paramref name="mode"/>'s catalogue when it is playable, else the
    /// nearest playable one, which <paramref name="choose"/> then stores as the level list would have chosen it.
    /// </summary>
    /// <returns>The slot to build, or −1 when no level is playable.</returns>
    public static int Resolve(LevelCatalogue catalogue, int chosen, string mode, Action<int> choose)
    {
        var slots = catalogue.Slots;
        if (chosen < slots.Count && slots[chosen].Playable)
        {
            return chosen;
        }

        var fallback = Nearest(slots, chosen);
        if (fallback < 0)
        {
            Log.Error($"No {mode} level can be played: every level file failed its check (see the lines above).");
            return -1;
        }

        // As the level list would have chosen it, so the manager shows the same level.
        Log.Warning($"{mode} level {chosen} is locked (its file failed its check); starting level {fallback} instead.");
        choose(fallback);
        return fallback;
    }

    /// <summary>The playable slot nearest <paramref name="from"/>, the lower one first at equal distance; −1 when none is.</summary>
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
