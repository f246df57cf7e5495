using Skyramp.Game.Missions;

namespace Skyramp.Game.Core;

/// <summary>
/// The cars, characters and GT level slots this session's content offers, in number order. The
/// session fills it at its start; the game manager's menus and level count are made from it.
/// </summary>
public static class MenuCatalogue
{
    private static MenuEntry[] _cars = [];
    private static MenuEntry[] _characters = [];
    private static LevelSlot[] _gtLevels = [];

    public static IReadOnlyList<MenuEntry> Cars => _cars;

    public static IReadOnlyList<MenuEntry> Characters => _characters;

    /// <summary>One per GT level file, playable or not: a slot never moves, so indices and star keys stay put.</summary>
    public static IReadOnlyList<LevelSlot> GtLevels => _gtLevels;

    public static void Fill(IEnumerable<MenuEntry> cars, IEnumerable<MenuEntry> characters, IEnumerable<LevelSlot>? gtLevels = null)
    {
        _cars = cars.ToArray();
        _characters = characters.ToArray();
        _gtLevels = gtLevels?.ToArray() ?? [];
    }

    public static void Reset() => Fill([], []);
}
