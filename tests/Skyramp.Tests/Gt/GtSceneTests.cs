/*
 * Checks the GT scene end to end: Start resets the game state, stores the chosen level, begins a
 * session over a folder of level files, loads the scene and ticks once. The tests then read the
 * level roots, the stored keys and the active scene. That state is static, so the class joins the
 * shared-state collection and resets it in Dispose as well as in Start. Some tests run on the
 * catalogue's own folder, others on a temporary one filled with good and broken files.
 */
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Tests.Levels;
using Skyramp.Tests.Serial;

namespace Skyramp.Tests.Gt;

/// <summary>The "GT" scene from a folder of level files: only the chosen level is built, and a file that fails keeps its slot.</summary>
[Collection(SharedState.Name)]
public sealed class GtSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own empty folder and
    /// Dispose can delete it whole.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("gt-levels-").FullName;

    public void Dispose()
    {
        GameState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void OnlyTheChosenLevelIsBuiltAndEverySlotKeepsItsRoot()
    {
        Start(LevelCatalogue.GtDirectory, chosen: 2);

        var roots = Roots();
        var files = LevelRig.GtFiles.Count();
        Assert.Equal(Enumerable.Range(0, files).Select(GtScene.LevelRootName), roots.Select(r => r.Name));
        Assert.Equal(2, StoryModeManager.CurrentLevel);
        Assert.Equal(files, GameManager.Instance.maxLevelGT);
        for (var i = 0; i < roots.Count; i++)
        {
            // Inactive objects are counted too, so a level that was built and then merely switched
            // off would fail here.
            var colliders = roots[i].GetBehavioursInChildren<MeshCollider>(includeInactive: true).Count();
            Assert.True(i == 2 ? colliders > 0 && roots[i].IsActiveInHierarchy : colliders == 0 && !roots[i].IsActiveInHierarchy, $"level {i}: {colliders} mesh colliders");
        }

        Assert.NotNull(Config.MySmash);
        Assert.NotNull(Config.myMissionManager);
    }

    [Fact]
    public void AChosenLevelWhoseFileFailedFallsBackToThePlayableOneBelowIt()
    {
        // Ordinal name order decides the slots, so files[1] is the file of level 1, which is
        // broken below.
        var files = Directory.GetFiles(LevelCatalogue.GtDirectory, "*.json").Order(StringComparer.Ordinal).Take(3).ToList();
        foreach (var file in files)
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        }

        // The JSON stops after a property name: the file is still there to take its slot, but it
        // cannot be parsed.
        File.WriteAllText(Path.Combine(_folder, Path.GetFileName(files[1])), "{ \"title\": ");
        using var log = Log.Capture();

        Start(_folder, chosen: 1);

        Assert.Equal([true, false, true], MenuCatalogue.GtLevels.Select(s => s.Playable));
        // Slots 0 and 2 are playable and 1 was chosen, so the choice drops to 0, and the stored
        // key has to follow it.
        Assert.Equal(0, StoryModeManager.CurrentLevel);
        Assert.Equal(0, Keys.CurrentLevelGT.Get());
        Assert.Contains(log.Lines, l => l.Message.Contains("GT level 1 is locked", StringComparison.Ordinal));
        Assert.Null(Roots()[1].GetBehaviourInChildren<MeshCollider>(includeInactive: true));
        Assert.NotNull(Roots()[0].GetBehaviourInChildren<MeshCollider>(includeInactive: true));
        Assert.Equal(3, GameManager.Instance.maxLevelGT);
    }

    [Fact]
    public void WithNoPlayableLevelTheSceneLeavesForTheMenu()
    {
        File.WriteAllText(Path.Combine(_folder, "gt00-broken.json"), "not json");

        var engine = Start(_folder, chosen: 0);
        // Start has already run one frame; by the end of this second one the menu must be active.
        engine.Tick(0.02f);

        Assert.Equal(Constant.MENU, engine.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData(Constant.MENU)]
    [InlineData(Constant.GARAGE)]
    public void TheWaysOutOfALevelArriveSomewhere(string scene)
    {
        var engine = Start(LevelCatalogue.GtDirectory, chosen: 0);

        GameManager.Instance.LoadScene(scene);
        engine.Tick(0.02f);

        Assert.Equal(scene, engine.Scenes.ActiveScene);
        Assert.Equal(1, Keys.IndexFirstOpen.Get());
    }

    /// <summary>
    /// The cast holds only once Start has loaded the scene and its manager is in Config.
    /// </summary>
    private static List<SceneObject> Roots() => ((StoryModeManager)Config.storyModeManager!).LevelGT;

    private static Engine Start(string folder, int chosen)
    {
        // The order matters: the reset comes before the choice so that it cannot undo it, and the
        // choice before the load because the scene takes its level from that key.
        GameState.ResetAll();
        Keys.CurrentLevelGT.Set(chosen);
        var engine = new Engine();
        GameSession.Begin(engine, folder);
        engine.Scenes.Load(GtScene.Name);
        engine.Tick(0.02f);
        return engine;
    }
}
