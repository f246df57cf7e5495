/*
 * Holds the fixed help text and a one-line pointer to it. Nothing here is derived from
 * LaunchOptionsParser's tables, so an option that is added, renamed or given a new range there has
 * to be changed here by hand as well.
 */
namespace Skyramp.Desktop.Cli;

internal static class Usage
{
    /// <summary>
    /// The car and character ranges are typed in as digits, while the parser takes its limits from
    /// StartUp.LastCarNumber and CharacterCatalogue.Count; a constant string cannot interpolate
    /// numbers, so update them together. The parser also accepts "-h" and "--check-level", which
    /// are not listed; the latter is what LevelCheckProcess passes to its child processes. The
    /// indentation of the closing quotes is stripped from each line, so moving them shifts the
    /// whole text.
    /// </summary>
    public const string Text =
        """
        Usage: skyramp [options]

          --scene NAME        start in the named scene
          --headless          run without a window (fixed 0.02 s frames)
          --frames N          stop after N frames and print the median frame time
          --screenshot FILE   save the last frame as a PNG (needs a window)
          --windowed WxH      window size, 1280x720 by default
          --fullscreen        fill the monitor
          --uncapped          do not pace frames to the target frame rate
          --touch             drive with the on-screen touch pads (the mouse is one finger)
          --data-dir PATH     where the saved game lives (also SKYRAMP_DATA_DIR)
          --car N             drive car N (0 to 13) this run; the saved choice stays
          --on-foot           start the Drive scene on foot beside the car (E gets in,
                              R gets out, K throws the driver out, C takes the car)
          --character N       walk as character N (0 to 5) this run; the saved choice stays
          --level N           start in level N (0 first) of the --scene (GT, or FreeMode
                              for the ramp levels), as choosing it in the level list
          --autopilot         the car drives itself along the level's racing line; with
                              --headless one GT level is played and its result printed
          --check-levels      validate every level file (GT and free mode) and let the
                              autopilot finish each level from the start and from every
                              checkpoint, headless, levels in parallel processes; prints
                              one row per level and exits 1 if any fails
          --jobs N            with --check-levels: check N levels at once (one per
                              core by default); 1 checks them one after another in
                              one process
          --drive-trace       developer check: drive --car N (0 by default) through the
                              Drive scene's glass with the throttle held, headless, and
                              print the car's state after every step and a digest;
                              with --car all, each car in turn and only its digest
          --developer         also offer the developer scenes (AxisCheck, HudPreviewPause,
                              HudPreviewSettings, CharacterPreview) to --scene
          --help              show this text
        """;

    /// <summary>
    /// The option named here must stay a key in the parser's Switches table, or the advice leads to
    /// an unknown-option error.
    /// </summary>
    public const string Hint = "Try 'skyramp --help'.";
}
