using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Platform.Services.Ads;

/// <summary>
/// What the house network puts in the window: a canvas of its own over every game canvas and below
/// the system notice, kept across scene loads. While a full-screen ad is up it holds the input
/// capture and reads the devices itself: Escape, Backspace, pad East or Back close it when closing
/// is allowed, Enter or pad South click the promotion, and so do pointers released over them.
/// </summary>
internal sealed class HouseAdScreen
{
    /// <summary>Over every canvas of the game, under the system notice.</summary>
    public const int SortOrder = SystemNotice.SortOrder - 100;

    private readonly Engine _engine;
    private readonly HouseAdOptions _options;
    private readonly HouseAdNetwork _network;
    private UiCanvas? _canvas;
    private FullScreenAdView? _fullScreen;
    private BannerAdView? _banner;
    private InputCapture? _capture;
    private string _unit = "";
    private string _placement = "";
    private string? _bannerUnit;
    private double _openedAt;
    private double _now;
    private bool _paid;

    public HouseAdScreen(Engine engine, HouseAdOptions options, HouseAdNetwork network)
    {
        _engine = engine;
        _options = options;
        _network = network;
    }

    public ShownAdKind Kind { get; private set; }

    public double SecondsLeft => Kind switch
    {
        ShownAdKind.Interstitial => Math.Max(0, _options.CloseAfterSeconds - Elapsed),
        ShownAdKind.Rewarded => Math.Max(0, _options.RewardedSeconds - Elapsed),
        _ => 0,
    };

    /// <summary>An interstitial closes after its wait; a video may be closed at any time (early: no reward).</summary>
    public bool CanClose => Kind == ShownAdKind.Rewarded || (Kind == ShownAdKind.Interstitial && SecondsLeft <= 0);

    public Rect CloseButtonRect => Kind != ShownAdKind.None ? Laid(_fullScreen!.CloseButton) : default;

    public Rect PromotionRect => Kind != ShownAdKind.None ? Laid(_fullScreen!.Panel) : default;

    public bool IsBannerShowing => _banner is { IsShowing: true };

    public Rect BannerRect => IsBannerShowing ? Laid(_banner!.Root) : default;

    private double Elapsed => _now - _openedAt;

    public void Open(ShownAdKind kind, string unit, string placement, HousePromotion promotion)
    {
        Build();
        Kind = kind;
        _unit = unit;
        _placement = placement;
        _openedAt = _now = _engine.Clock.RealTime;
        _paid = false;
        _fullScreen!.Open(promotion, video: kind == ShownAdKind.Rewarded);
        Look();
        _capture = PlatformInput.BeginCapture();
    }

    public void ShowBanner(string unit, BannerPosition position, HousePromotion promotion)
    {
        if (_bannerUnit == unit && IsBannerShowing)
        {
            return;
        }

        Build();
        _bannerUnit = unit;
        _banner!.Show(promotion, position);
    }

    public void HideBanner(string unit)
    {
        if (_bannerUnit == unit)
        {
            _banner?.Hide();
            _bannerUnit = null;
        }
    }

    /// <summary>One frame: the countdown, the reward when the video ends, and what the devices asked.</summary>
    public void Advance(double now)
    {
        _now = now;
        if (Kind == ShownAdKind.None)
        {
            return;
        }

        if (_capture is not { IsActive: true } || _capture.Owner != PlatformInput.State)
        {
            // The input state was replaced under the ad (a new session): hold the new one.
            _capture = PlatformInput.BeginCapture();
        }

        if (Kind == ShownAdKind.Rewarded && !_paid && SecondsLeft <= 0)
        {
            _paid = true;
            _network.VideoCompleted(_unit, _placement);
        }

        Look();
        var view = _capture.View;
        if (CanClose && (AskedToClose(view) || ReleasedOver(view, _fullScreen!.CloseButton)))
        {
            Close();
        }
        else if (view.GetKeyDown(Key.Enter) || view.Gamepad.GetButtonDown(GamepadButton.South) || ReleasedOver(view, _fullScreen!.Panel))
        {
            _network.FullScreenClicked(Kind, _unit, _placement);
        }
    }

    private static bool AskedToClose(InputState view) =>
        view.GetKeyDown(Key.Escape) || view.GetKeyDown(Key.Backspace)
        || view.Gamepad.GetButtonDown(GamepadButton.East) || view.Gamepad.GetButtonDown(GamepadButton.Back);

    /// <summary>A click or a tap let go over the element.</summary>
    private bool ReleasedOver(InputState view, UiRect rect)
    {
        _canvas!.Refresh();
        if (view.GetMouseButtonUp(MouseButton.Left) && rect.ContainsScreenPoint(view.MousePosition))
        {
            return true;
        }

        var touches = view.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Ended && rect.ContainsScreenPoint(touches[i].Position))
            {
                return true;
            }
        }

        return false;
    }

    private void Close()
    {
        var kind = Kind;
        Kind = ShownAdKind.None;
        _fullScreen!.Close();
        _capture?.Dispose();
        _capture = null;
        _network.FullScreenClosed(kind, _unit, _placement);
    }

    private void Look()
    {
        var left = (int)Math.Ceiling(SecondsLeft);
        var countdown = Kind == ShownAdKind.Interstitial
            ? left > 0 ? $"Close in {left}" : ""
            : left > 0 ? $"Reward in {left}" : "Reward earned";
        var played = Kind == ShownAdKind.Rewarded ? (float)(Elapsed / Math.Max(_options.RewardedSeconds, 0.001)) : 0f;
        var close = !CanClose ? null : Kind == ShownAdKind.Rewarded && left > 0 ? "Skip" : "X";
        _fullScreen!.Show(countdown, played, close);
    }

    private Rect Laid(UiRect rect)
    {
        _canvas!.Refresh();
        return rect.ScreenRect;
    }

    /// <summary>Makes the canvas on first use, and again if a scene change or a test took it away.</summary>
    private void Build()
    {
        if (_canvas is { SceneObject.IsDestroyed: false })
        {
            return;
        }

        var root = new SceneObject("House Ads", _engine);
        root.MarkKeepAcrossLoads();
        _canvas = root.AddBehaviour(new UiCanvas { SortOrder = SortOrder, MatchWidthOrHeight = 0.5f });
        _banner = new BannerAdView(_canvas.UiRect);
        _fullScreen = new FullScreenAdView(_canvas.UiRect);
        _bannerUnit = null;
    }
}
