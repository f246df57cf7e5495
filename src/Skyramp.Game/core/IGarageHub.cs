using Skyramp.Platform.Audio;

namespace Skyramp.Game.Core;

/// <summary>
/// What both garage hubs keep (Config.garageSmash in the garage scene, Config.MyFreeMode in free roam):
/// the click sound, the first launch time that unlocks cars by age, and an on switch the garage
/// screen turns off while the character stand shows.
/// </summary>
public interface IGarageHub
{
    bool Enabled { get; set; }

    AudioSource? audioClic { get; }

    /// <summary>Seconds from 2015-01-01 00:00 UTC to the first launch.</summary>
    double TimeFirstLaunch { get; }
}
