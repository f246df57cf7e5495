namespace Skyramp.Game.LevelSelect;

/// <summary>A free-mode tile's level.</summary>
public sealed class IndexMapRamp : IndexMap;
