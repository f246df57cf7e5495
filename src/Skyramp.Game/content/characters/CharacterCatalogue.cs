using Skyramp.Game.Core;

namespace Skyramp.Game.Content.Characters;

/// <summary>The six walking characters, in the order of their resource numbers: three men, then three women.</summary>
public static class CharacterCatalogue
{
    public static readonly IReadOnlyList<string> Names = ["Marco", "Dev", "Tomasz", "Ines", "Yuki", "Amara"];

    public static IEnumerable<MenuEntry> MenuEntries => Names.Select((name, i) => new MenuEntry(name, ResourcePaths.Character(i)));
}
