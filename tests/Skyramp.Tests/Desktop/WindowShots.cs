/*
 * Finds a running game's window once, when constructed, then photographs it on request and loads
 * each PNG for checking.
 */
namespace Skyramp.Tests.Desktop;

/// <summary>Screenshots of a running game's window, kept by name in a folder beside the test binaries.</summary>
internal sealed class WindowShots
{
    private readonly string _display;
    private readonly string _window;
    private readonly SkyrampProcess.Running _game;
    private readonly string _folder;

    public WindowShots(string display, SkyrampProcess.Running game, string folder)
    {
        _display = display;
        _game = game;
        // Waits until the game shows its window, so the process must already be running.
        _window = Xdotool.Window(display, game.Id);
        _folder = Path.Combine(AppContext.BaseDirectory, "shots", folder);
        Directory.CreateDirectory(_folder);
    }

    public string PathOf(string name) => Path.Combine(_folder, name + ".png");

    public Picture Take(string name)
    {
        // Checked first so that a crash is reported with the game's own errors, not as a failed
        // screenshot.
        Assert.False(_game.HasExited, $"the game ended: {_game.Errors}");
        var path = PathOf(name);
        Xdotool.Shoot(_display, _window, path);
        return Picture.Load(path);
    }
}
