namespace Skyramp.Game.Core;

public static partial class Keys
{
    /// <summary>Steering control (Config.PadMode): 0 tilt, 1 buttons, 2 steering wheel.</summary>
    public static readonly IntKey Pad = new("pad", 1);

    public static readonly IntKey LeftHand = new("lefthand", 1);

    public static readonly IntKey GreenBlood = new("greenblood");

    /// <summary>The ad-personalisation choice; -1 until the player is asked.</summary>
    public static readonly IntKey AdUnpersonalised = new("adunpersonalised", -1);

    public static readonly IntKey Quality = new("quality");

    public static readonly IntKey MuteAll = new("muteall");

    public static readonly IntKey MuteMusic = new("mutemusic");

    /// <summary>How often the low-frame-rate check has fired; it stays on while below 2.</summary>
    public static readonly IntKey CheckLowFps = new("checklowfps");

    /// <summary>-1 once the audio sliders have been set up.</summary>
    public static readonly IntKey FirstPlay = new("FirsyPlay");

    /// <summary>Music volume; the audio settings write 0.5 on the first run.</summary>
    public static readonly FloatKey BackgroundAudio = new("BackGroudAudio");

    /// <summary>Effects volume; the audio settings write 1 on the first run.</summary>
    public static readonly FloatKey FxAudio = new("FxAudio");

    /// <summary>1 = the player followed the rating link of the quit dialog.</summary>
    public static readonly IntKey AlreadyRate = new("already_rate");

    /// <summary>Stars given in the in-game rating prompt; the prompt is offered while it is 4 or less.</summary>
    public static readonly IntKey KeyStar = new(Constant.KeyStar);
}
