using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Services;

/// <summary>
/// The host's short notice ("Level Lock", "Next Day"): one line of text in a pill near the bottom of
/// the window, over everything, that fades in, stays <see cref="ShownSeconds"/> and fades out. It
/// runs in real time, so a notice given while the game is paused still goes away.
/// </summary>
public static class SystemNotice
{
    public const float FadeInSeconds = 0.2f;

    /// <summary>How long a notice stays at full strength: the length of a short phone toast.</summary>
    public const float ShownSeconds = 2f;

    public const float FadeOutSeconds = 0.4f;

    /// <summary>From the notice's start until it is gone.</summary>
    public const float TotalSeconds = FadeInSeconds + ShownSeconds + FadeOutSeconds;

    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30000;

    /// <summary>Played with each notice; the game gives its own, none by default.</summary>
    public static AudioClip? Sound { get; set; }

    /// <summary>Shows <paramref name="text"/> in the current engine's window, replacing a notice still on screen.</summary>
    public static void Show(string text)
    {
        if (!Engine.HasCurrent)
        {
            Log.Warning($"System notice '{text}' dropped: no engine is running.");
            return;
        }

        Show(Engine.Current, text);
    }

    public static void Show(Engine engine, string text) => SystemNoticeView.Of(engine).Display(text);

    /// <summary>The engine's notice, or null when it has never shown one.</summary>
    public static SystemNoticeView? Find(Engine engine) => SystemNoticeView.Existing(engine);

    public static void Reset() => Sound = null;
}
