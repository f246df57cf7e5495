/*
 * Runs a house ad network inside a UI rig and records its notifications as short strings, so that
 * tests can compare what happened and in which order. The constructor subscribes before it
 * initializes the network, then runs one second of frames. Tests move time on with Seconds, or
 * call Open to start from an ad already on screen, and read Heard.
 */
using Skyramp.Game.Input;
using Skyramp.Platform.Services.Ads;
using Skyramp.Tests.Ui;

namespace Skyramp.Tests.Services.Ads;

/// <summary>A UI rig with the game's bindings and a started house network; it writes down every notification in order.</summary>
internal sealed class AdNetworkRig : IDisposable
{
    public const string Unit = "0123456789abcdef";

    public AdNetworkRig(double fill = 1, double latency = 1, int width = 800, int height = 480)
    {
        Ui = new UiRig(width, height);
        GameBindings.Install();
        // The fixed random seed makes the network's draws repeat from run to run.
        Network = new HouseAdNetwork(Ui.Engine, new HouseAdOptions
        {
            FillRate = fill,
            LatencySeconds = latency,
            Ecpm = 2.5,
            Random = new Random(7),
            Promotions = [new HousePromotion("Ramp Rocket", "Ten new jumps", Platform.Render.Color.Orange)],
        });
        Listen(Network.Interstitials, "interstitial");
        Listen(Network.Rewarded, "rewarded");
        // Rewards are raised by the rewarded format alone, so this subscription stays out of the
        // shared Listen.
        Network.Rewarded.ReceivedReward += (unit, _, _) => Heard.Add("rewarded reward");
        Network.Banners.Loaded += (_, _) => Heard.Add("banner loaded");
        Network.Banners.LoadFailed += (_, error) => Heard.Add($"banner load failed {error.Message}");
        Network.Banners.RevenuePaid += (_, info) => Heard.Add($"banner revenue {info.Revenue}");
        // Only the length of the key is made to fit the format; its content is filler.
        Network.SetSdkKey(new string('k', SdkKeyFormat.Length));
        Network.Initialize();
        Seconds(1);
    }

    public UiRig Ui { get; }

    public HouseAdNetwork Network { get; }

    public Platform.Input.InputScript Script => Ui.Script;

    public List<string> Heard { get; } = new();

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes.
    /// </summary>
    public void Seconds(double seconds) => Ui.Frames((int)Math.Ceiling(seconds / UiRig.FrameTime));

    /// <summary>Loads and shows a full-screen ad, leaving it on screen with the notifications so far forgotten.</summary>
    public void Open(ShownAdKind kind)
    {
        if (kind == ShownAdKind.Rewarded)
        {
            Network.LoadRewarded(Unit);
            // Waits a little longer than the default latency of 1 s. A rig built with a latency
            // above 1.1 s or a fill rate of 0 would have no ad loaded to show here.
            Seconds(1.1);
            Network.ShowRewarded(Unit, "coin_x3");
        }
        else
        {
            Network.LoadInterstitial(Unit);
            Seconds(1.1);
            Network.ShowInterstitial(Unit, "win");
        }

        // The frame runs before the list is cleared, so notifications raised by loading and
        // showing are dropped and the test hears only what follows.
        Ui.Frames();
        Heard.Clear();
    }

    public void Dispose() => Ui.Dispose();

    /// <summary>
    /// The format becomes the prefix of each entry, so an interstitial shown by Open is noted as
    /// "interstitial displayed win" if its info carries that placement.
    /// </summary>
    private void Listen(AdNotifications notifications, string format)
    {
        notifications.Loaded += (_, _) => Heard.Add($"{format} loaded");
        notifications.LoadFailed += (_, error) => Heard.Add($"{format} load failed {error.Message}");
        notifications.Displayed += (_, info) => Heard.Add($"{format} displayed {info.Placement}");
        notifications.DisplayFailed += (_, _, _) => Heard.Add($"{format} display failed");
        notifications.Clicked += (_, _) => Heard.Add($"{format} clicked");
        notifications.Hidden += (_, _) => Heard.Add($"{format} hidden");
        notifications.RevenuePaid += (_, info) => Heard.Add($"{format} revenue {info.Revenue}");
    }
}
