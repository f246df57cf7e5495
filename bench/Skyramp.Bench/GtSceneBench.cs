using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;

namespace Skyramp.Bench;

/// <summary>The "GT" scene on its hardest level, from the load request to its first frame. Target: within 1 s.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class GtSceneBench : SceneOpenBench
{
    protected override string Scene => GtScene.Name;

    protected override void ChooseLevel() => LevelPick.Write(Scene, LevelCatalogue.Load(LevelCatalogue.GtDirectory).Slots.Count - 1);
}
