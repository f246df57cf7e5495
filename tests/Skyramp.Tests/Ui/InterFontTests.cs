/*
 * Checks that InterFont.Load gets two different font faces and plausible metrics from the file at
 * DefaultPath, and that a bad file yields null and one log line instead of an exception.
 */
using Skyramp.Desktop.Ui;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Ui;

public sealed class InterFontTests : IDisposable
{
    /// <summary>
    /// Each case gets its own uniquely named directory, removed with its contents on Dispose.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("skyramp-font-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheBuildBringsInterBesideTheProgram()
    {
        var font = InterFont.Load(InterFont.DefaultPath);

        Assert.NotNull(font);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, font.Regular[..4]);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, font.Bold[..4]);
        Assert.NotEqual(font.Regular.Length, font.Bold.Length);
        Assert.InRange(font.Metrics.LineBoxPerEm, 1.1f, 1.3f);
        Assert.InRange(font.Metrics.AscentPerEm, 0.8f, 1.1f);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("assembly without the resource")]
    [InlineData("cut short")]
    public void AnUnreadableFontFileGivesOneLineAndNoFont(string damage)
    {
        var path = Path.Combine(_dir, "Avalonia.Fonts.Inter.dll");
        // "missing" has no case: the file is simply not written. The garbage bytes follow a fixed
        // formula, so each run reads the same data, and the cut file is the first half of the real
        // one.
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 31)).ToArray());
                break;
            case "assembly without the resource":
                File.Copy(typeof(Engine).Assembly.Location, path);
                break;
            case "cut short":
                var whole = File.ReadAllBytes(InterFont.DefaultPath);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
        }

        // Capture starts after the file is prepared, so the single line counted comes from Load.
        using var log = Log.Capture();
        var font = InterFont.Load(path);

        Assert.Null(font);
        Assert.Single(log.Lines);
    }
}
