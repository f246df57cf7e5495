using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.LevelSelect;

/// <summary>What both grids' tiles share: the lock overlay, three star images and the best time.</summary>
public abstract class LevelTileItem : Behaviour
{
    public const int StarCount = 3;

    /// <summary>Size of the best time's hundredths, as on the race clock but for a small tile.</summary>
    public const int BestTimeHundredthsSize = 12;

    public SceneObject? LockLevel;

    /// <summary>The earned-star images, first to third.</summary>
    public List<SceneObject> Star = new();

    /// <summary>The level's best finish time; empty while none is set.</summary>
    public UiText? BestTime;

    /// <summary>Shown while the tile is the keyboard's choice.</summary>
    public SceneObject? Highlight;

    public abstract IndexMap Record { get; }

    /// <summary>Shows the first <paramref name="idxStar"/> stars for 1 to 3; any other value changes nothing.</summary>
    public void LoadStar(int idxStar)
    {
        if (idxStar is < 1 or > StarCount)
        {
            return;
        }

        for (var i = 0; i < Math.Min(StarCount, Star.Count); i++)
        {
            Star[i].SetActive(i < idxStar);
        }
    }

    protected abstract float StoredBestTime();

    protected abstract void Register();

    protected void ShowLock(IndexMap idx) => LockLevel?.SetActive(idx.statusLevel == IndexMap.STATUSLEVEL.Lock);

    protected override void OnStart()
    {
        Register();
        var best = StoredBestTime();
        BestTime?.Text = best > 0f ? Utils.FormatSeconds(best, BestTimeHundredthsSize) : string.Empty;
    }
}
