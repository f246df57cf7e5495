using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Skyramp.Platform.Diagnostics;
using Raylib = Raylib_cs.Raylib;
using RlLevel = Raylib_cs.TraceLogLevel;

namespace Skyramp.Desktop.Host;

/// <summary>
/// Raylib's own lines go to the game's log at their level (raylib would print them raw on standard
/// output, which belongs to what a command prints on purpose).
/// </summary>
internal static unsafe class RaylibLog
{
    private const string PlatformFailure = "GLFW: Failed to initialize";
    private const string WindowLibraryError = "GLFW: Error: ";

    /// <summary>The window library's errors after which no window or GL context can be made: no API, no such version, no pixel format, no platform.</summary>
    private static readonly string[] FatalErrorCodes = ["65542", "65543", "65545", "65550"];

    public static void Attach()
    {
        Raylib.SetTraceLogLevel(RlLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    private static LogLevel LevelOf(int raylibLevel) => (RlLevel)raylibLevel switch
    {
        RlLevel.Warning => LogLevel.Warning,
        RlLevel.Error or RlLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };

    /// <summary>
    /// A line saying the window cannot start. Raylib carries on after it into calls that crash, so
    /// hearing it is the last moment to leave with a message.
    /// </summary>
    public static bool IsWindowStartFailure(string message) =>
        message.StartsWith(PlatformFailure, StringComparison.Ordinal)
        || (message.StartsWith(WindowLibraryError, StringComparison.Ordinal)
            && FatalErrorCodes.Any(code => message.AsSpan(WindowLibraryError.Length).StartsWith(code + " ", StringComparison.Ordinal)));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        // Nothing may escape into native code.
        try
        {
            var message = Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args);
            Log.Write(LevelOf(level), "raylib: " + message);
            if (IsWindowStartFailure(message))
            {
                WindowHost.ExitUnopened(message);
            }
        }
        catch (Exception e)
        {
            Log.Error($"raylib: a log line could not be read: {e.Message}");
        }
    }
}
