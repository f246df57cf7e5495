namespace Skyramp.Platform.Ui;

/// <summary>The metrics every text is laid out with: the desktop installs those of its loaded font.</summary>
public static class UiFonts
{
    private static IFontMetrics _metrics = FallbackFontMetrics.Instance;

    public static IFontMetrics Metrics
    {
        get => _metrics;
        set
        {
            _metrics = value;
            Version++;
        }
    }

    /// <summary>Bumped when the metrics change, so texts lay themselves out again.</summary>
    public static int Version { get; private set; }

    public static void Reset() => Metrics = FallbackFontMetrics.Instance;
}
