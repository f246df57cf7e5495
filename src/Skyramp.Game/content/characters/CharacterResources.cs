/*
 * Registers, for each catalogue index, a function that builds that character when it is called.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Characters;

/// <summary>The animated models "character/Character0" … "character/Character5".</summary>
public static class CharacterResources
{
    public static void Register(Engine engine)
    {
        for (var i = 0; i < CharacterCatalogue.Models.Count; i++)
        {
            // Declared inside the loop so each lambda keeps its own model; a captured i would have
            // moved on by then.
            var model = CharacterCatalogue.Models[i];
            engine.Resources.Register(ResourcePaths.Character(i), e => CharacterFactory.Create(e, model));
        }
    }
}
