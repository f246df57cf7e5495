/*
 * Keeps the characters' looks in one fixed table and answers questions about them by number. A
 * character's number is its index in Models, and the names, the menu entries and the registered
 * resource paths all follow that index, so they stay in step when the table changes. IsMale passes
 * its number through Clamp before it indexes the table, while code that reads Models directly has
 * to keep within Count.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Characters;

/// <summary>The six walking characters, in the order of their resource numbers: three men, then three women.</summary>
public static class CharacterCatalogue
{
    /// <summary>
    /// Inserting or reordering rows changes which character a number means, for the resource paths
    /// as well as the menu.
    /// </summary>
    internal static readonly IReadOnlyList<CharacterModel> Models =
    [
        new CharacterModel
        {
            // Height sets the limb lengths, while Shoulders and Hips are widths of their own: at
            // 1.80 m the shin is 0.45 m, and a shoulder width of 0.40 m puts each joint 0.20 m
            // from the middle.
            Name = "Marco", IsMale = true, Height = 1.80f, Shoulders = 0.40f, Hips = 0.32f,
            Skin = Color.FromHex(0xD9A47E), Hair = Color.FromHex(0x2B1B10), HairStyle = HairStyle.Short,
            Top = Color.FromHex(0xC23B22), Legs = Color.FromHex(0x2D3E5C), Shoes = Color.FromHex(0x1E1E1E),
        },
        new CharacterModel
        {
            Name = "Dev", IsMale = true, Height = 1.74f, Shoulders = 0.38f, Hips = 0.31f,
            Skin = Color.FromHex(0x8D5A3B), Hair = Color.FromHex(0x121012), HairStyle = HairStyle.Bearded,
            Top = Color.FromHex(0x2F7D4A), Legs = Color.FromHex(0x6B5B45), Shoes = Color.FromHex(0x4A3222), ShortSleeves = true,
        },
        new CharacterModel
        {
            Name = "Tomasz", IsMale = true, Height = 1.88f, Shoulders = 0.44f, Hips = 0.34f,
            Skin = Color.FromHex(0xF0C8A8), Hair = Color.FromHex(0xD8B060), HairStyle = HairStyle.Crest,
            Top = Color.FromHex(0x3A3F47), Legs = Color.FromHex(0x1C2430), Shoes = Color.FromHex(0xE8E8E8),
        },
        new CharacterModel
        {
            Name = "Ines", IsMale = false, Height = 1.66f, Shoulders = 0.34f, Hips = 0.34f,
            Skin = Color.FromHex(0xC98E66), Hair = Color.FromHex(0x3B2014), HairStyle = HairStyle.Long,
            Top = Color.FromHex(0xE8C33A), Legs = Color.FromHex(0x3C4A8C), Shoes = Color.FromHex(0x7A2E2E),
        },
        new CharacterModel
        {
            Name = "Yuki", IsMale = false, Height = 1.60f, Shoulders = 0.32f, Hips = 0.32f,
            Skin = Color.FromHex(0xF2D2B4), Hair = Color.FromHex(0x0E0E14), HairStyle = HairStyle.Bun,
            Top = Color.FromHex(0x7A4FA8), Legs = Color.FromHex(0x202020), Shoes = Color.FromHex(0xD04070), ShortSleeves = true, Skirt = true,
        },
        new CharacterModel
        {
            Name = "Amara", IsMale = false, Height = 1.72f, Shoulders = 0.35f, Hips = 0.35f,
            Skin = Color.FromHex(0x5C3A26), Hair = Color.FromHex(0x1A0F0A), HairStyle = HairStyle.Ponytail,
            Top = Color.FromHex(0x1F9AA8), Legs = Color.FromHex(0xEDE6D6), Shoes = Color.FromHex(0x2A2A2A),
        },
    ];

    /// <summary>
    /// Has to stay below Models: static fields initialise in the order they are written, and above
    /// it this would read null and the class would fail to initialise. ToArray runs the query once
    /// and stores the result.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = Models.Select(m => m.Name).ToArray();

    public static int Count => Models.Count;

    /// <summary>
    /// Builds new entries each time it is enumerated. The index pairs a name with its path, so
    /// "Tomasz", third in the table, goes with ResourcePaths.Character(2).
    /// </summary>
    public static IEnumerable<MenuEntry> MenuEntries => Names.Select((name, i) => new MenuEntry(name, ResourcePaths.Character(i)));

    /// <summary>Whether character <paramref name="number"/> is a man; women get the women's cries.</summary>
    public static bool IsMale(int number) => Models[Clamp(number)].IsMale;

    /// <summary>A number out of range is brought to the nearest character, with one log line.</summary>
    public static int Clamp(int number) => NumberChoice.Clamp(number, Models.Count, "character");
}
