/*
 * Checks how LaunchOptionsParser turns command-line arguments into a LaunchOptions or an error
 * message. Tests of accepted lines go through the Parse helper, which fails on an error and hands
 * back the options; the bad lines call the parser directly, because there the error is the result.
 * Theories write the arguments as one string and split it at spaces.
 */
using Skyramp.Desktop.Cli;

namespace Skyramp.Tests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void NoArgumentsMeanAWindowedGameAtTheDefaultSize()
    {
        var options = Parse();

        // Relies on LaunchOptions comparing by value, so a default that parsing changes by itself
        // fails here.
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Passed as separate arguments because the screenshot path holds a space, which splitting
        // a line would break. The data directory uses the --name=value form, the others put the
        // value in the next argument.
        var options = Parse("--scene", "GT", "--frames", "120", "--screenshot", "/tmp/a b/shot.png", "--windowed", "800x480", "--uncapped", "--data-dir=/tmp/data", "--developer", "--on-foot", "--character", "5", "--check-level", "free:3");

        Assert.Equal(
            new LaunchOptions
            {
                Scene = "GT",
                Frames = 120,
                ScreenshotPath = "/tmp/a b/shot.png",
                Width = 800,
                Height = 480,
                Uncapped = true,
                DataDirectory = "/tmp/data",
                Developer = true,
                OnFoot = true,
                Character = 5,
                CheckLevel = new CheckedLevel("free", 3),
            },
            options);
    }

    /// <summary>
    /// A repeated option keeps its last value: --frames 5 --frames 7 gives 7. Without --frames the
    /// count stays null rather than 0.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames=10", true, 10, false)]
    [InlineData("--fullscreen", false, null, true)]
    [InlineData("--frames 5 --frames 7", false, 7, false)]
    public void SwitchesAndRepeatsAreRead(string line, bool headless, int? frames, bool fullscreen)
    {
        var options = Parse(line.Split(' '));

        Assert.Equal((headless, frames, fullscreen), (options.Headless, options.Frames, options.Fullscreen));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--scene GT --help")]
    public void HelpIsAskedFor(string line) => Assert.True(Parse(line.Split(' ')).ShowHelp);

    /// <summary>
    /// Expected messages are fragments, matched with Contains. The cases sit at the edges: 0 is
    /// below the least frame count, 99999999999 overflows an int, 6 is one past the last character,
    /// and --scene must not swallow --headless as its value.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--frames", "--frames needs a whole number")]
    [InlineData("--frames 0", "not '0'")]
    [InlineData("--frames -3", "--frames needs a whole number")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--frames 99999999999", "--frames needs a whole number from 1 to 2147483647, not '99999999999'")]
    [InlineData("--windowed 1280", "not '1280'")]
    [InlineData("--windowed 0x720", "not '0x720'")]
    [InlineData("--windowed 1280x720x2", "not '1280x720x2'")]
    [InlineData("--windowed axb", "not 'axb'")]
    [InlineData("--scene --headless", "--scene needs a scene name")]
    [InlineData("--data-dir=", "--data-dir needs a folder")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs a window")]
    [InlineData("--fullscreen --windowed 800x600", "choose one of --fullscreen and --windowed")]
    [InlineData("--character 6", "--character needs a character number from 0 to 5, not '6'")]
    [InlineData("--check-level gt", "--check-level needs MODE:N, a level folder's name and a level number from 0, not 'gt'")]
    [InlineData("--check-level :3", "not ':3'")]
    [InlineData("--check-level gt:-1", "not 'gt:-1'")]
    [InlineData("--check-levels --jobs 0", "--jobs needs a whole number from 1 to 2147483647, not '0'")]
    [InlineData("--jobs 1", "--jobs works only with --check-levels")]
    public void BadCommandLinesSayWhatIsWrong(string line, string message)
    {
        var parsed = LaunchOptionsParser.Parse(line.Split(' '));

        Assert.Null(parsed.Options);
        Assert.Contains(message, parsed.Error);
    }

    /// <summary>
    /// Jobs stays null when not given. In the last case --jobs comes before --check-levels, so
    /// whether the two belong together can't be judged until the whole line is read.
    /// </summary>
    [Theory]
    [InlineData("--check-levels", null)]
    [InlineData("--check-levels --jobs 1", 1)]
    [InlineData("--jobs=4 --check-levels", 4)]
    public void TheLevelCheckTakesHowManyLevelsToCheckAtOnce(string line, int? jobs)
    {
        var options = Parse(line.Split(' '));

        Assert.Equal((true, jobs), (options.CheckLevels, options.Jobs));
    }

    private static LaunchOptions Parse(params string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        // Asserting on the error first makes a failure show the parser's own message instead of a
        // null reference later.
        Assert.Null(parsed.Error);
        return parsed.Options!;
    }
}
