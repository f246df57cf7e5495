/*
 * Checks which addresses SystemUrlOpener accepts and how it hands them to the system. The Opener
 * helper builds one with a fake start function that records the ProcessStartInfo in _started, so
 * most checks read that list and the captured log without launching anything. One test uses the
 * real Process.Start to reach a failed launch, and another goes through the static UrlOpener that
 * the game calls.
 */
using System.Diagnostics;
using Skyramp.Platform.App;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services;

namespace Skyramp.Tests.Services;

[Collection(SharedState.Name)]
public sealed class UrlOpenerTests : HostServicesTest
{
    private readonly List<ProcessStartInfo> _started = [];

    [Theory]
    [InlineData("https://skyramp.example/rate")]
    [InlineData("http://skyramp.example:8080/a?b=c#d")]
    [InlineData("HTTPS://SKYRAMP.EXAMPLE/")]
    [InlineData("https://skyramp.example/a page with spaces")]
    [InlineData("https://skyramp.example/q?x=\"quoted\"&y='single'")]
    [InlineData("https://skyramp.example/a;rm -rf ~;$(reboot)`id`|cat&")]
    public void AnHttpAddressReachesTheOpenerAsOneArgumentUnchanged(string url)
    {
        Assert.True(Opener("xdg-open").Open(url));

        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // One entry in ArgumentList reaches the program as one argument with no shell in between,
        // so spaces, quotes and semicolons need no escaping.
        Assert.Equal([url], info.ArgumentList);
        Assert.Empty(info.Arguments);
        Assert.Empty(Logged.Lines);
    }

    /// <summary>
    /// The second value is text the warning must contain. A rooted path such as /etc/passwd parses
    /// as a file address on Unix, hence the 'file:' reason.
    /// </summary>
    [Theory]
    [InlineData("", "is empty")]
    [InlineData("   ", "is empty")]
    [InlineData("file:///etc/passwd", "'file:'")]
    [InlineData("/etc/passwd", "'file:'")]
    [InlineData("javascript:alert(1)", "'javascript:'")]
    [InlineData("market://details?id=com.skyramp.game", "'market:'")]
    [InlineData("ftp://skyramp.example/", "'ftp:'")]
    [InlineData("rate/page.html", "not an absolute address")]
    [InlineData("skyramp.example", "not an absolute address")]
    [InlineData(" https://skyramp.example/", "spaces around it")]
    [InlineData("https://skyramp.example/\n--help", "control character")]
    [InlineData("https:///path-only", "not an absolute address")]
    public void AnythingElseIsRefusedWithOneLineAndNothingStarted(string url, string reason)
    {
        Assert.False(Opener("xdg-open").Open(url));
        Assert.False(Opener(null).Open(url));

        Assert.Empty(_started);
        // One warning from each opener: the check applies with a named program and with the shell
        // handler alike.
        Assert.Equal(2, Logged.Count(LogLevel.Warning));
        Assert.All(Logged.Messages, m => Assert.Contains(reason, m));
        Assert.All(Logged.Messages, m => Assert.DoesNotContain('\n', m));
    }

    [Fact]
    public void TheShellHandlerIsGivenOnlyTheCheckedAddress()
    {
        const string url = "https://skyramp.example/rate";

        Assert.True(Opener(null).Open(url));

        var info = Assert.Single(_started);
        // Without a program, the address itself is the file name and the system picks the handler.
        Assert.True(info.UseShellExecute);
        Assert.Equal(url, info.FileName);
        Assert.Empty(info.ArgumentList);
    }

    [Fact]
    public void AMissingOpenerProgramIsLoggedNotThrown()
    {
        // The real start function throws for a program that does not exist; Open must turn that
        // into false and one error line.
        var opener = new SystemUrlOpener("skyramp-no-such-opener-program", Process.Start);

        Assert.False(opener.Open("https://skyramp.example/rate"));

        var line = Assert.Single(Logged.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("skyramp-no-such-opener-program", line.Message);
    }

    [Fact]
    public void TheGameReachesTheInstalledOpenerAndAResetLeavesNone()
    {
        var opener = Opener("xdg-open");
        UrlOpener.Current = opener;
        Assert.True(UrlOpener.Open("https://skyramp.example/rate"));
        Assert.Single(_started);

        StaticState.ResetAll();

        Assert.False(UrlOpener.Open("https://skyramp.example/rate"));
        // Still the one start from before the reset.
        Assert.Single(_started);
        Assert.Contains(Logged.Messages, m => m.Contains("opens no links"));
    }

    private SystemUrlOpener Opener(string? program) => new(program, info =>
    {
        _started.Add(info);
        // No process object is returned, and Open still counts this as success.
        return null;
    });
}
