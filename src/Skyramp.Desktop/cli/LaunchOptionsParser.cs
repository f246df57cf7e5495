/*
 * Turns the command line into a LaunchOptions record, or into one error message that names the
 * offending argument. Parse walks the arguments once, splitting off any "=value" and looking the
 * flag up in one of two tables. Each table entry returns a changed copy of the options, so the
 * result builds up from argument to argument. Rules that involve two options are checked after the
 * walk, which makes the order of arguments irrelevant to them. The first failure ends the parse,
 * even when --help was also given.
 */
using System.Globalization;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;

namespace Skyramp.Desktop.Cli;

/// <summary>The command line read into options, or the first thing wrong with it.</summary>
internal readonly record struct LaunchParse(LaunchOptions? Options, string? Error);

/// <summary>Reads "--flag", "--flag VALUE" and "--flag=VALUE"; a repeated option's last value wins.</summary>
internal static class LaunchOptionsParser
{
    /// <summary>
    /// Inclusive limit for each side in TryParseSize: 16384 is accepted, 16385 is refused.
    /// </summary>
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// Switches match only without a value: "--headless=1" misses this table and is reported as an
    /// unknown option. Keys are case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, Func<LaunchOptions, LaunchOptions>> Switches = new(StringComparer.Ordinal)
    {
        ["--help"] = o => o with { ShowHelp = true },
        ["-h"] = o => o with { ShowHelp = true },
        ["--headless"] = o => o with { Headless = true },
        ["--fullscreen"] = o => o with { Fullscreen = true },
        ["--uncapped"] = o => o with { Uncapped = true },
        ["--touch"] = o => o with { Touch = true },
        ["--drive-trace"] = o => o with { DriveTrace = true },
        ["--developer"] = o => o with { Developer = true },
        ["--on-foot"] = o => o with { OnFoot = true },
        ["--autopilot"] = o => o with { Autopilot = true },
        ["--check-levels"] = o => o with { CheckLevels = true },
    };

    private const string AllCars = "all";

    /// <summary>Options that take a value: how to apply it (null when it is bad) and what a good one looks like.</summary>
    private static readonly Dictionary<string, (Func<LaunchOptions, string, LaunchOptions?> Apply, string Expected)> Valued = new(StringComparer.Ordinal)
    {
        ["--frames"] = ((o, v) => TryParseCount(v, out var n) ? o with { Frames = n } : null, $"a whole number from 1 to {int.MaxValue}"),
        ["--windowed"] = ((o, v) => TryParseSize(v, out var w, out var h) ? o with { Width = w, Height = h } : null, "WIDTHxHEIGHT in pixels (e.g. 1280x720)"),
        ["--scene"] = ((o, v) => o with { Scene = v }, "a scene name"),
        ["--screenshot"] = ((o, v) => o with { ScreenshotPath = v }, "a file name"),
        ["--data-dir"] = ((o, v) => o with { DataDirectory = v }, "a folder"),
        ["--level"] = ((o, v) => TryParseLevel(v, out var n) ? o with { Level = n } : null, "a level number from 0"),
        ["--character"] = ((o, v) => TryParseCharacter(v, out var n) ? o with { Character = n } : null, $"a character number from 0 to {CharacterCatalogue.Count - 1}"),
        ["--check-level"] = ((o, v) => TryParseCheckedLevel(v, out var level) ? o with { CheckLevel = level } : null, "MODE:N, a level folder's name and a level number from 0"),
        ["--jobs"] = ((o, v) => TryParseCount(v, out var n) ? o with { Jobs = n } : null, $"a whole number from 1 to {int.MaxValue}"),
        ["--car"] = ((o, v) => v == AllCars ? o with { AllCars = true } : TryParseCar(v, out var n) ? o with { Car = n } : null, $"a car number from 0 to {StartUp.LastCarNumber} (or '{AllCars}' with --drive-trace)"),
    };

    /// <summary>
    /// Exactly one of the result's Options and Error is non-null. An empty list gives the default
    /// options.
    /// </summary>
    public static LaunchParse Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Width and Height alone cannot show whether a size was asked for, so the clash with
        // --fullscreen needs this flag.
        var windowedGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, value) = Split(args[i]);
            if (value == null && Switches.TryGetValue(flag, out var set))
            {
                options = set(options);
                continue;
            }

            if (!Valued.TryGetValue(flag, out var option))
            {
                return Fail(flag.StartsWith('-') ? $"unknown option '{args[i]}'" : $"unexpected argument '{args[i]}'");
            }

            // Only a leading "--" stops the next argument from being taken as the value. "--level
            // -5" therefore takes "-5" and fails with a message quoting it, while "--level
            // --touch" reports a missing value.
            if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Moving i on keeps the loop from reading the value again as an argument of its
                // own.
                value = args[++i];
            }

            // "--scene=" arrives here with an empty, non-null value, so it fails without having
            // taken the next argument.
            if (string.IsNullOrEmpty(value))
            {
                return Fail($"{flag} needs {option.Expected}");
            }

            var applied = option.Apply(options, value);
            if (applied == null)
            {
                return Fail($"{flag} needs {option.Expected}, not '{value}'");
            }

            options = applied;
            windowedGiven |= flag == "--windowed";
        }

        // Checked after the loop so that "--car all --drive-trace" and the reverse order both
        // pass.
        if (options.AllCars && !options.DriveTrace)
        {
            return Fail($"--car {AllCars} works only with --drive-trace");
        }

        // Null means --jobs was not given, so even "--jobs 1" is refused without --check-levels.
        if (options.Jobs != null && !options.CheckLevels)
        {
            return Fail("--jobs works only with --check-levels");
        }

        if (options.Headless && options.ScreenshotPath != null)
        {
            return Fail("--screenshot needs a window, so it cannot be used with --headless");
        }

        if (options.Fullscreen && windowedGiven)
        {
            return Fail("choose one of --fullscreen and --windowed");
        }

        return new LaunchParse(options, null);
    }

    private static LaunchParse Fail(string error) => new(null, error);

    /// <summary>
    /// Splits at the first "=": "--car=3" gives "--car" and "3", and "--scene=a=b" keeps "a=b" as
    /// the value. With eq &gt; 2 at least one character must follow the dashes, so "--=x" stays
    /// whole, as does any argument with a single dash.
    /// </summary>
    private static (string Flag, string? Value) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail, as does a number
    /// beyond int.MaxValue.
    /// </summary>
    private static bool TryParseCount(string text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count > 0;

    /// <summary>
    /// A sign cannot parse, so the result is never negative. Whether the level exists is not
    /// checked here.
    /// </summary>
    private static bool TryParseLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level);

    /// <summary>
    /// "abc:3" gives mode "abc" and level 3; ":3", "abc" and "a:b:3" fail. The mode name is looked
    /// up later, by LevelCheckCommand.RunOne.
    /// </summary>
    private static bool TryParseCheckedLevel(string text, out CheckedLevel level)
    {
        var colon = text.IndexOf(':');
        var number = 0;
        var parsed = colon > 0 && TryParseLevel(text[(colon + 1)..], out number);
        level = new CheckedLevel(parsed ? text[..colon] : "", number);
        return parsed;
    }

    /// <summary>
    /// The last car number is itself valid, whereas TryParseCharacter compares with a count and so
    /// excludes it.
    /// </summary>
    private static bool TryParseCar(string text, out int car) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out car) && car <= StartUp.LastCarNumber;

    private static bool TryParseCharacter(string text, out int character) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out character) && character < CharacterCatalogue.Count;

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both outs need a value before the && chain, which can stop before either side is parsed.
        width = height = 0;
        // "1280x720" splits at index 4. A second "x" stays in the height text and makes it fail.
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is > 0 and <= MaxWindowSide
            && height is > 0 and <= MaxWindowSide;
    }
}
