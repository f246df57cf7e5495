using System.Runtime.CompilerServices;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Services;

/// <summary>
/// One engine's notice: a canvas of its own over everything, kept across scene loads, with the
/// capsule hidden between notices. It never takes a pointer.
/// </summary>
public sealed class SystemNoticeView : Behaviour
{
    public const string ObjectName = "System Notice";

    // Weak, so each new engine starts without a notice and a dropped one takes its notice along.
    private static readonly ConditionalWeakTable<Engine, SystemNoticeView> PerEngine = new();

    private SystemNoticePill _pill = null!;
    private AudioSource _sound = null!;
    private Action _hide = null!;

    public string Text => _pill.Label.Text;

    /// <summary>A notice is on screen, fading in, shown or fading out.</summary>
    public bool IsShowing => _pill.Root.SceneObject.ActiveSelf;

    public float Alpha => _pill.Group.Alpha;

    /// <summary>The capsule, for tests and screenshots that look at where it is.</summary>
    public UiRect Capsule => _pill.Root;

    /// <summary>Shows the text from the start of its fade-in, whatever notice was on screen.</summary>
    public void Display(string text)
    {
        _pill.SetText(text);
        _pill.Root.SceneObject.SetActive(true);
        var tweens = TweenEngine.Of(Engine);
        tweens.Kill(_pill.Group);
        tweens.Fade(_pill.Group, 1f, SystemNotice.FadeInSeconds).SetIgnoreTimeScale();
        tweens.Fade(_pill.Group, 0f, SystemNotice.FadeOutSeconds)
            .SetDelay(SystemNotice.FadeInSeconds + SystemNotice.ShownSeconds)
            .SetIgnoreTimeScale()
            .OnComplete(_hide);
        if (SystemNotice.Sound is { } clip)
        {
            _sound.PlayOneShot(clip);
        }
    }

    internal static SystemNoticeView? Existing(Engine engine) =>
        PerEngine.TryGetValue(engine, out var view) && view.SceneObject is { IsDestroyed: false, IsPendingDestroy: false } ? view : null;

    internal static SystemNoticeView Of(Engine engine)
    {
        if (Existing(engine) is { } existing)
        {
            return existing;
        }

        var root = new SceneObject(ObjectName, engine);
        root.MarkKeepAcrossLoads();
        var canvas = root.AddBehaviour(new UiCanvas { SortOrder = SystemNotice.SortOrder, MatchWidthOrHeight = 0.5f });
        var view = root.AddBehaviour(new SystemNoticeView());
        view._sound = root.AddBehaviour(new AudioSource { PlayOnCreate = false });
        view._pill = new SystemNoticePill(canvas.UiRect);
        view._hide = view.Hide;
        view.Hide();
        PerEngine.AddOrUpdate(engine, view);
        return view;
    }

    private void Hide()
    {
        _pill.Group.Alpha = 0f;
        _pill.Root.SceneObject.SetActive(false);
    }
}
