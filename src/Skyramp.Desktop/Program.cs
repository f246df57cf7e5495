/*
 * Turns the command line into one run and its exit code. A parse error or a help request ends it
 * at once; otherwise the first matching mode wins: one level's check, the check of all levels, the
 * drive trace, then the game.
 */
using Skyramp.Desktop.Cli;
using Skyramp.Desktop.Devtools;
using Skyramp.Desktop.Host;

namespace Skyramp.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"skyramp: {parsed.Error}");
            Console.Error.WriteLine(Usage.Hint);
            return ExitCodes.Usage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(Usage.Text);
            return ExitCodes.Ok;
        }

        if (options.CheckLevel is { } level)
        {
            return LevelCheckCommand.RunOne(level, Console.Out);
        }

        if (options.CheckLevels)
        {
            return LevelCheckCommand.Run(options.Jobs ?? Environment.ProcessorCount, Console.Out);
        }

        // AllCars wins over Car, and both matter here only for the trace, which takes car 0 when
        // none is given.
        return options.DriveTrace ? (options.AllCars ? DriveTrace.RunAll(Console.Out) : DriveTrace.Run(options.Car ?? 0, Console.Out)) : GameApp.Run(options);
    }
}
