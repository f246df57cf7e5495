namespace Skyramp.Platform.Services;

/// <summary>Hands a web address to whatever shows it (the system's browser on the desktop).</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was handed over; false (with a log line) when it was refused or the hand-over failed.</summary>
    bool Open(string url);
}
