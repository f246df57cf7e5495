/*
 * Gives the shared tile code its free-mode record, best time and registration.
 */
using Skyramp.Game.Core;

namespace Skyramp.Game.LevelSelect;

/// <summary>A free-mode level tile.</summary>
public sealed class LevelItem : LevelTileItem
{
    public IndexMapRamp indexMapRamp = new();

    public override IndexMap Record => indexMapRamp;

    public void LevelRamp(IndexMapRamp idx) => ShowLock(idx);

    /// <summary>
    /// Read in OnStart, so ID must be set before then; ID 1 reads index 0.
    /// </summary>
    protected override float StoredBestTime() => Keys.BestTimeRamp(indexMapRamp.LevelIndex).Get();

    protected override void Register() => Config.levelItem = this;
}
