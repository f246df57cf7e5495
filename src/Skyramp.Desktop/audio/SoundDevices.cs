namespace Skyramp.Desktop.Audio;

/// <summary>Whether this machine has anything to play sound on, judged without opening a device.</summary>
internal static class SoundDevices
{
    private const string CardList = "/proc/asound/cards";

    /// <summary>False only when Linux lists no sound card and no sound server is running for this user.</summary>
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        // A sound server (PulseAudio, PipeWire) may play for us, even with no card in this machine or container.
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))))
        {
            return true;
        }

        try
        {
            return ListsACard(File.ReadAllText(CardList));
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            // Cannot tell: let the audio library look.
            return true;
        }
    }

    /// <summary>The kernel's card list names each card on a line starting with its number; without one it says "--- no soundcards ---".</summary>
    public static bool ListsACard(string cards) =>
        cards.Split('\n').Any(line => line.TrimStart() is { Length: > 0 } text && char.IsAsciiDigit(text[0]));
}
