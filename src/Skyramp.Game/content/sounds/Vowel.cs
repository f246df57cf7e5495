namespace Skyramp.Game.Content.Sounds;

/// <summary>The first three resonances of an adult male vowel, in hertz.</summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel Ah = new(750f, 1150f, 2600f);
    public static readonly Vowel Oh = new(550f, 900f, 2450f);
    public static readonly Vowel Uh = new(620f, 1250f, 2500f);
    public static readonly Vowel Eh = new(560f, 1700f, 2500f);
}
