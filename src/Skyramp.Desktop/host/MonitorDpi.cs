namespace Skyramp.Desktop.Host;

internal static class MonitorDpi
{
    private const float MillimetresPerInch = 25.4f;

    /// <summary>Pixels per inch across the monitor; 0 when it reports no physical size.</summary>
    public static float From(int widthPixels, int physicalWidthMillimetres) =>
        widthPixels > 0 && physicalWidthMillimetres > 0
            ? widthPixels / (physicalWidthMillimetres / MillimetresPerInch)
            : 0f;
}
