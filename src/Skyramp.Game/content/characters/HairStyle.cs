namespace Skyramp.Game.Content.Characters;

public enum HairStyle
{
    /// <summary>A close crop over the top and back.</summary>
    Short,

    /// <summary>A short crop with a full beard.</summary>
    Bearded,

    /// <summary>A tall tuft standing up along the middle.</summary>
    Crest,

    /// <summary>Falling straight to the shoulders.</summary>
    Long,

    /// <summary>Tied back in a tail.</summary>
    Ponytail,

    /// <summary>Gathered in a bun on top.</summary>
    Bun,
}
