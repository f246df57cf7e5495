/*
 * Checks the --car launch option at both ends: the parser takes a number from 0 to 13 and refuses
 * anything else with a message naming the range and the value, and the program turns such a
 * refusal into exit code 2.
 */
using Skyramp.Desktop;
using Skyramp.Desktop.Cli;

namespace Skyramp.Tests.Content.Drive;

public class DriveCarOptionTests
{
    [Theory]
    [InlineData("0", 0)]
    [InlineData("5", 5)]
    [InlineData("13", 13)]
    public void ACarNumberInRangeIsTakenForTheRun(string value, int car) =>
        Assert.Equal(car, LaunchOptionsParser.Parse(["--scene", "Drive", "--car", value]).Options!.Car);

    [Theory]
    [InlineData("20")]
    [InlineData("14")]
    [InlineData("-1")]
    [InlineData("five")]
    public void AnUnknownCarIsRefusedWithTheValidRange(string value)
    {
        var parsed = LaunchOptionsParser.Parse(["--car", value]);

        Assert.Null(parsed.Options);
        Assert.Contains("0 to 13", parsed.Error, StringComparison.Ordinal);
        Assert.Contains($"'{value}'", parsed.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void TheProgramExitsWithTheUsageCode()
    {
        // Console.Error is shared by the whole process, so it is silenced only for this call and
        // put back even when the assertion throws.
        var error = Console.Error;
        try
        {
            Console.SetError(TextWriter.Null);
            Assert.Equal(2, Program.Main(["--car", "20"]));
        }
        finally
        {
            Console.SetError(error);
        }
    }
}
