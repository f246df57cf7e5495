namespace Skyramp.Game.LevelSelect;

/// <summary>A GT tile's level.</summary>
public sealed class IndexMapGT : IndexMap;
