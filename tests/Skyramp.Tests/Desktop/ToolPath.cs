namespace Skyramp.Tests.Desktop;

/// <summary>Finds the programs window tests drive (Xvfb, xdotool) the way a shell would.</summary>
internal static class ToolPath
{
    /// <summary>The program's full path from PATH, or null when it is not installed.</summary>
    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
