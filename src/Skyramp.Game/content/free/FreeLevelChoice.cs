using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Game.FreeMode;

namespace Skyramp.Game.Content.Free;

/// <summary>Which ramp level the scene builds: the stored choice, or the nearest playable one when that slot's file failed.</summary>
internal static class FreeLevelChoice
{
    /// <returns>The slot to build, or −1 when no level is playable.</returns>
    public static int Resolve(LevelCatalogue catalogue) =>
        GtLevelChoice.Resolve(catalogue, TestGetInCar.StoredChoice(catalogue.Slots.Count), "Ramp", static fallback =>
        {
            Keys.CurrentLevelMegaramp.Set(fallback);
            Keys.WinLevelMega.Set(0);
        });
}
