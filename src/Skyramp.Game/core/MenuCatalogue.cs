namespace Skyramp.Game.Core;

/// <summary>
/// The cars and characters this session's content offers, in number order. The session fills it
/// at its start; the game manager's menus are made from it.
/// </summary>
public static class MenuCatalogue
{
    private static MenuEntry[] _cars = [];
    private static MenuEntry[] _characters = [];

    public static IReadOnlyList<MenuEntry> Cars => _cars;

    public static IReadOnlyList<MenuEntry> Characters => _characters;

    public static void Fill(IEnumerable<MenuEntry> cars, IEnumerable<MenuEntry> characters)
    {
        _cars = cars.ToArray();
        _characters = characters.ToArray();
    }

    public static void Reset() => Fill([], []);
}
