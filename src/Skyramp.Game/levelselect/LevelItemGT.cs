/*
 * Backs the shared tile code with a GT record and its GT best time.
 */
using Skyramp.Game.Core;

namespace Skyramp.Game.LevelSelect;

/// <summary>A GT level tile.</summary>
public sealed class LevelItemGT : LevelTileItem
{
    public IndexMapGT indexMapGT = new();

    public override IndexMap Record => indexMapGT;

    public void LevelGT(IndexMapGT idx) => ShowLock(idx);

    protected override float StoredBestTime() => Keys.BestTimeGT(indexMapGT.LevelIndex).Get();

    /// <summary>
    /// Each GT tile's OnStart assigns this, so the last to start remains.
    /// </summary>
    protected override void Register() => Config.levelItemGT = this;
}
