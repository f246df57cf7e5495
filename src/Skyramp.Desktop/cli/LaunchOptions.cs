namespace Skyramp.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool ShowHelp { get; init; }

    /// <summary>Run the frame loop with no window and no GL, at a fixed frame time.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames and print the median frame time; null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>The scene to start in; null for the game's default.</summary>
    public string? Scene { get; init; }

    /// <summary>Save the last frame drawn here as a PNG.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Draw as fast as possible instead of pacing to the target frame rate.</summary>
    public bool Uncapped { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Drive with the on-screen touch pads, the mouse playing one finger, instead of the keyboard.</summary>
    public bool Touch { get; init; }

    /// <summary>The car to drive this run (0-based), leaving the saved choice alone; null drives the saved one.</summary>
    public int? Car { get; init; }

    /// <summary>Start the driving scene on foot, beside the car.</summary>
    public bool OnFoot { get; init; }

    /// <summary>The character to walk as this run (0-based), leaving the saved choice alone; null walks as the saved one.</summary>
    public int? Character { get; init; }

    /// <summary>Every car in turn (<c>--car all</c>); only with <see cref="DriveTrace"/>.</summary>
    public bool AllCars { get; init; }

    /// <summary>Developer check: drive <see cref="Car"/> (0 if none, or every car) through the Drive scene's glass headless and print its trace.</summary>
    public bool DriveTrace { get; init; }

    /// <summary>The GT levels drive themselves along their racing line; headless, one level is played and its result printed.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Validate every level file and let the autopilot finish each from the start and from every checkpoint, headless.</summary>
    public bool CheckLevels { get; init; }

    /// <summary>How many levels --check-levels checks at once, each in a process of its own; 1 checks them one after another in this process. Null: one per core.</summary>
    public int? Jobs { get; init; }

    /// <summary>Check this one level in this process and print its row for the --check-levels that started it.</summary>
    public CheckedLevel? CheckLevel { get; init; }

    /// <summary>The level (0-based) of the start scene's mode to start in, chosen as the level list would; null keeps the saved one.</summary>
    public int? Level { get; init; }

    /// <summary>Developer scenes (previews, checks) may be started and are listed among the known ones.</summary>
    public bool Developer { get; init; }
}
