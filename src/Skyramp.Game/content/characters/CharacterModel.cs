using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Characters;

/// <summary>One walking character as data: build, face and clothes. Lengths in metres.</summary>
internal sealed record CharacterModel
{
    public required string Name { get; init; }

    /// <summary>Women get the women's cries.</summary>
    public required bool IsMale { get; init; }

    /// <summary>Standing height, sole to crown.</summary>
    public required float Height { get; init; }

    /// <summary>Shoulder joint to shoulder joint.</summary>
    public required float Shoulders { get; init; }

    /// <summary>Across the hips, outside to outside.</summary>
    public required float Hips { get; init; }

    public required Color Skin { get; init; }

    public required Color Hair { get; init; }

    public required HairStyle HairStyle { get; init; }

    public required Color Top { get; init; }

    public required Color Legs { get; init; }

    public required Color Shoes { get; init; }

    /// <summary>Short sleeves leave the forearms bare.</summary>
    public bool ShortSleeves { get; init; }

    /// <summary>A skirt over the thighs, bare shins below.</summary>
    public bool Skirt { get; init; }

    public Color Eyes { get; init; } = Color.FromHex(0x2A1C12);
}
