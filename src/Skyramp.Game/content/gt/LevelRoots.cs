using Skyramp.Game.Content.Levels;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Gt;

/// <summary>
/// One root per level slot, only the chosen level built: the others stay empty and hidden, so
/// indices and star keys never shift and nothing of theirs is built or drawn.
/// </summary>
internal static class LevelRoots
{
    public static (List<SceneObject> Roots, LoadedLevel Level) Build(Engine engine, LevelCatalogue catalogue, int chosen, Func<int, string> rootName)
    {
        var roots = new List<SceneObject>(catalogue.Slots.Count);
        LoadedLevel? level = null;
        for (var i = 0; i < catalogue.Slots.Count; i++)
        {
            if (i == chosen)
            {
                level = LevelLoader.Build(engine, catalogue.Level(i)!, rootName(i));
                roots.Add(level.Root);
            }
            else
            {
                var empty = new SceneObject(rootName(i), engine);
                empty.SetActive(false);
                roots.Add(empty);
            }
        }

        return (roots, level!);
    }
}
