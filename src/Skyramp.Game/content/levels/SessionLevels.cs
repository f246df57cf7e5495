namespace Skyramp.Game.Content.Levels;

/// <summary>
/// The levels a session plays: the GT circuits, read when the session begins, and the ramp levels,
/// read when their scene is first opened. Sessions that play the same folders one after another
/// (the level check) share one, so the files are read and checked once.
/// </summary>
public sealed class SessionLevels(LevelCatalogue gt, Lazy<LevelCatalogue> free)
{
    public LevelCatalogue Gt { get; } = gt;

    public LevelCatalogue Free => free.Value;

    /// <param name="gtDirectory">Where the GT level files are read from; by default the ones that ship with the game.</param>
    /// <param name="freeDirectory">Where the ramp level files are read from; by default the ones that ship with the game.</param>
    public static SessionLevels Read(string? gtDirectory = null, string? freeDirectory = null)
    {
        var freeFolder = freeDirectory ?? LevelCatalogue.FreeDirectory;
        return new SessionLevels(LevelCatalogue.Load(gtDirectory ?? LevelCatalogue.GtDirectory), new Lazy<LevelCatalogue>(() => LevelCatalogue.Load(freeFolder)));
    }
}
