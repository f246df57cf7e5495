namespace Skyramp.Desktop.Cli;

internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Something went wrong while running: no window, a screenshot that could not be written.</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong; nothing ran.</summary>
    public const int Usage = 2;
}
