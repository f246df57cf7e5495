namespace Skyramp.Game.LevelSelect;

/// <summary>A level tile's identity and what the store says of it.</summary>
public abstract class IndexMap
{
    public enum STATUSLEVEL
    {
        Lock = 0,
        Unlock = 1,
    }

    /// <summary>1-based level number, equal to the tile's place in its grid + 1; the level index is ID − 1.</summary>
    public int ID;

    /// <summary>Stars earned, 0 to 3.</summary>
    public int indexStar;

    public STATUSLEVEL statusLevel = STATUSLEVEL.Lock;

    public int LevelIndex => ID - 1;
}
