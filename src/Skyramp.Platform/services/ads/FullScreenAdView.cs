using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Services.Ads;

/// <summary>
/// The full-screen ad: a dark backdrop that takes every pointer, a promotion panel with its colour
/// band, big title and line, the "AD" tag, a video stand-in bar for rewarded videos, a countdown and
/// a close button.
/// </summary>
internal sealed class FullScreenAdView
{
    private readonly UiImage _band;
    private readonly UiText _title;
    private readonly UiText _line;
    private readonly UiText _countdown;
    private readonly UiRect _video;
    private readonly UiRect _videoFill;
    private readonly UiRect _closeFace;
    private readonly UiText _closeLabel;

    public FullScreenAdView(UiRect canvasRoot)
    {
        Root = canvasRoot.AddChild("FullScreenAd");
        Root.Stretch();
        Root.Add(new UiImage { Color = new Color(0.02f, 0.02f, 0.04f, 0.94f) });

        Panel = AdLabels.Box(Root, "Promotion", new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.86f), new Color(0.1f, 0.11f, 0.15f), takesPointer: true).UiRect;
        _band = AdLabels.Box(Panel, "Band", new Vector2(0f, 0.72f), new Vector2(1f, 1f), Color.White);
        AdLabels.Tag(Panel, 44f, 24f);
        var titleArea = AdLabels.Area(Panel, "TitleArea", new Vector2(0.05f, 0.42f), new Vector2(0.95f, 0.7f));
        _title = AdLabels.Text(titleArea, "Title", 44f, UiTextAlignment.MiddleCenter, bold: true);
        var lineArea = AdLabels.Area(Panel, "LineArea", new Vector2(0.05f, 0.26f), new Vector2(0.95f, 0.42f));
        _line = AdLabels.Text(lineArea, "Line", 20f, UiTextAlignment.MiddleCenter);

        _video = AdLabels.Box(Panel, "Video", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.16f), new Color(1f, 1f, 1f, 0.15f)).UiRect;
        _videoFill = AdLabels.Box(_video, "Played", Vector2.Zero, new Vector2(0f, 1f), Color.White).UiRect;

        var countdown = Root.AddChild("Countdown");
        countdown.AnchorMin = countdown.AnchorMax = countdown.Pivot = new Vector2(1f, 1f);
        countdown.AnchoredPosition = new Vector2(-70f, -10f);
        countdown.SizeDelta = new Vector2(200f, 36f);
        _countdown = AdLabels.Text(countdown, "Text", 18f, UiTextAlignment.MiddleRight);

        CloseButton = Root.AddChild("Close");
        CloseButton.AnchorMin = CloseButton.AnchorMax = CloseButton.Pivot = new Vector2(1f, 1f);
        CloseButton.AnchoredPosition = new Vector2(-12f, -10f);
        CloseButton.SizeDelta = new Vector2(48f, 36f);
        // The button's place is always laid out; only its face comes and goes.
        _closeFace = AdLabels.Box(CloseButton, "Face", Vector2.Zero, Vector2.One, new Color(1f, 1f, 1f, 0.2f)).UiRect;
        _closeLabel = AdLabels.Text(_closeFace, "Text", 20f, UiTextAlignment.MiddleCenter, bold: true);
        Root.SceneObject.SetActive(false);
    }

    public UiRect Root { get; }

    public UiRect Panel { get; }

    /// <summary>Where the close button is, shown or not.</summary>
    public UiRect CloseButton { get; }

    public string Countdown => _countdown.Text;

    public void Open(HousePromotion promotion, bool video)
    {
        _band.Color = promotion.Color;
        _title.Text = promotion.Title;
        _line.Text = promotion.Line;
        _video.SceneObject.SetActive(video);
        Root.SceneObject.SetActive(true);
    }

    public void Close() => Root.SceneObject.SetActive(false);

    /// <summary>One frame of the ad's look.</summary>
    /// <param name="countdown">The countdown's text, empty for none.</param>
    /// <param name="played">How much of the video stand-in has played, 0..1.</param>
    /// <param name="closable">Whether the close button is there, and what it says.</param>
    public void Show(string countdown, float played, string? closable)
    {
        if (_countdown.Text != countdown)
        {
            _countdown.Text = countdown;
        }

        _videoFill.AnchorMax = new Vector2(Math.Clamp(played, 0f, 1f), 1f);
        // The band breathes while the video stand-in plays, so it reads as moving pictures.
        _band.Alpha = _video.SceneObject.ActiveSelf && played < 1f ? 0.75f + (0.25f * MathF.Sin(played * 40f)) : 1f;
        _closeFace.SceneObject.SetActive(closable != null);
        if (closable != null && _closeLabel.Text != closable)
        {
            _closeLabel.Text = closable;
        }
    }
}
