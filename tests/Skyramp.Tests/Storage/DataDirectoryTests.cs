/*
 * Checks the order in which DataDirectory.Resolve looks for the data folder, and what it does when
 * the folder cannot be created. Arguments and variables are passed in as an array and a lookup, so
 * the real command line and environment play no part.
 */
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Storage;

[Collection(SharedState.Name)]
public sealed class DataDirectoryTests : IDisposable
{
    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // Arguments are separated by '|', variables by ';'; "{root}" is the test's temporary folder.
    [Theory]
    [InlineData("--data-dir|{root}/arg", "SKYRAMP_DATA_DIR={root}/env;XDG_DATA_HOME={root}/xdg;HOME={root}/home", "{root}/arg")]
    [InlineData("--data-dir={root}/arg", "SKYRAMP_DATA_DIR={root}/env", "{root}/arg")]
    [InlineData("--fullscreen|--data-dir|{root}/first|--data-dir|{root}/last", "", "{root}/last")]
    [InlineData("", "SKYRAMP_DATA_DIR={root}/env;XDG_DATA_HOME={root}/xdg;HOME={root}/home", "{root}/env")]
    [InlineData("--data-dir", "SKYRAMP_DATA_DIR={root}/env", "{root}/env")]
    [InlineData("", "SKYRAMP_DATA_DIR=;XDG_DATA_HOME={root}/xdg;HOME={root}/home", "{root}/xdg/skyramp")]
    [InlineData("", "XDG_DATA_HOME=relative/xdg;HOME={root}/home", "{root}/home/.local/share/skyramp")]
    [InlineData("", "HOME={root}/home", "{root}/home/.local/share/skyramp")]
    public void TheCommandLineWinsThenTheVariableThenXdgThenHome(string args, string variables, string expected)
    {
        // Splitting at the first '=' only keeps a set but empty variable: "SKYRAMP_DATA_DIR="
        // gives the name and an empty value, which the sixth row expects to be passed over in
        // favour of XDG_DATA_HOME.
        var environment = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Split('=', 2))
            .ToDictionary(v => v[0], v => WithRoot(v[1]));

        var resolved = DataDirectory.Resolve(
            args.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(WithRoot).ToArray(),
            name => environment.GetValueOrDefault(name));

        Assert.Equal(Path.GetFullPath(WithRoot(expected)), resolved);
        // Resolve must also create the folder, since the test has not made it.
        Assert.True(Directory.Exists(resolved));
        Assert.Equal(0, _bed.Logged.Count(LogLevel.Error));
        // A bare --data-dir has no folder after it: one warning, and the search goes on to the
        // variable.
        Assert.Equal(args == "--data-dir" ? 1 : 0, _bed.Logged.Count(LogLevel.Warning));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedIsReportedAndStillReturned()
    {
        var blocker = _bed.PathOf("blocker");
        // A file cannot have a folder beneath it, so creating the wanted path fails.
        File.WriteAllText(blocker, "a file where a folder should go");
        var wanted = Path.Combine(blocker, "skyramp");

        Assert.Equal(wanted, DataDirectory.Resolve(["--data-dir", wanted], _ => null));
        var error = Assert.Single(_bed.Logged.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(wanted, error.Message);
    }

    private string WithRoot(string text) => text.Replace("{root}", _bed.Root, StringComparison.Ordinal);
}
