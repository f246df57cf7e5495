namespace Skyramp.Platform.Ui;

/// <summary>Metrics for runs without a loaded font (tests, headless): every character is half an em wide (control characters take no room).</summary>
public sealed class FallbackFontMetrics : IFontMetrics
{
    public const float AdvanceEm = 0.5f;
    public const float LineHeightEm = 1.2f;
    public const float AscentEm = 0.95f;

    public static readonly FallbackFontMetrics Instance = new();

    private FallbackFontMetrics()
    {
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightEm;

    public float Ascent(float fontSize) => fontSize * AscentEm;

    public float Advance(int codepoint, float fontSize, bool bold) => codepoint < ' ' ? 0f : fontSize * AdvanceEm;
}
