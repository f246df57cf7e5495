using System.Globalization;
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Rewards;

/// <summary>
/// The coin counter of a screen (Config.animCoin), and the only way coins reach the balance: an
/// award sends pooled coins flying from where it was earned to the counter's icon, and the counter
/// then counts up to the new total, which is saved when the count-up ends. An award that comes
/// while a count-up runs adds to the same pending total; the total is also saved if the screen
/// goes, the game pauses or the app quits before the count-up ends. Positions are screen pixels.
/// </summary>
public sealed partial class AnimCoin : Behaviour, ICoinAward
{
    /// <summary>Seconds before the first coin leaves.</summary>
    public const float StartDelay = 0.5f;

    public UiText? coinUIText;

    /// <summary>Makes one hidden flying coin under the given element.</summary>
    public Func<UiRect, UiRect>? animatedCoinPrefab;

    /// <summary>Where the flying coins live and move.</summary>
    public UiRect? coinLayer;

    /// <summary>The counter's icon; the coins fly to it. By default the element marked <see cref="CoinPlus"/> under this object.</summary>
    public UiRect? target;

    /// <summary>The home menu's gift button, where its coins start.</summary>
    public UiRect? BtnGetmenu;

    /// <summary>Coins made for the pool each time the counter shows.</summary>
    public int maxCoins = 12;

    /// <summary>Coins that fly for one award.</summary>
    public int indexCoin = 10;

    /// <summary>Seconds between two coins leaving.</summary>
    public float interval = 0.05f;

    /// <summary>Seconds of one coin's flight.</summary>
    public float duration = 1f;

    /// <summary>Half-width, in canvas units, of the scatter of the coins' start points.</summary>
    public float spread = 18f;

    public Ease easeType = Ease.InOutCubic;

    public AudioSource? audioCoins;

    /// <summary>The counter icon's screen position, taken every frame.</summary>
    public Vector3 targetPosition;

    private readonly Queue<UiRect> _coinsQueue = new();
    private int _c;
    private int? _pendingTarget;
    private TweenHandle _countUp;

    /// <summary>The balance as shown.</summary>
    public int Coins
    {
        get => _c;
        private set
        {
            _c = value;
            coinUIText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Hidden coins ready to fly.</summary>
    public int PooledCoins => _coinsQueue.Count;

    /// <summary>The total being counted up to, while a count-up is pending.</summary>
    public int? PendingTotal => _pendingTarget;

    public void AddCoins(Vector3 from, int amount, int addCoin) => Animate(from, amount, addCoin);

    public void Animate(Vector3 position, int amount, int addCoin)
    {
        if (addCoin < 0)
        {
            Log.Warning($"A coin award of {addCoin} is below 0 and is not paid: awards only add coins.");
            return;
        }

        var tweens = TweenEngine.Of(Engine);
        if (coinLayer != null)
        {
            var start = coinLayer.ScreenToLocal(new Vector2(position.X, position.Y));
            var end = new Vector3(coinLayer.ScreenToLocal(new Vector2(targetPosition.X, targetPosition.Y)), 0f);
            // An empty pool only lets fewer coins fly; the count-up still adds the whole award.
            for (var i = 0; i < amount && _coinsQueue.TryDequeue(out var taken); i++)
            {
                var coin = taken;
                coin.SceneObject.SetActive(true);
                coin.AnchoredPosition = start + new Vector2(GameRandom.Looks.Range(-spread, spread), GameRandom.Looks.Range(-spread, spread));
                tweens.MoveLocal(coin.Transform, end, duration)
                    .SetDelay((interval * i) + StartDelay)
                    .SetEase(easeType)
                    .SetIgnoreTimeScale()
                    .OnComplete(() => Land(coin));
            }
        }

        CountUp(amount, addCoin);
    }

    /// <summary>Makes a batch of hidden coins for the pool.</summary>
    public void PrepareCoins()
    {
        if (animatedCoinPrefab == null || coinLayer == null)
        {
            return;
        }

        for (var i = 0; i < maxCoins; i++)
        {
            var coin = animatedCoinPrefab(coinLayer);
            coin.SceneObject.SetActive(false);
            _coinsQueue.Enqueue(coin);
        }
    }

    protected override void OnCreate()
    {
        Config.animCoin = this;
        target ??= SceneObject.GetBehaviourInChildren<CoinPlus>(includeInactive: true)?.GetBehaviour<UiRect>();
    }

    protected override void OnEnable()
    {
        Coins = Keys.Coin.Get();
        PrepareCoins();
        TakeTargetPosition();
    }

    protected override void OnFrame()
    {
        TakeTargetPosition();

        // The pause screen may be left for another scene; the total must not wait for the count-up.
        if (Config.Step == Config.stepPause)
        {
            SavePendingTotal();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            SavePendingTotal();
        }
    }

    protected override void OnAppQuit() => SavePendingTotal();

    protected override void OnDestroy() => SavePendingTotal();

    /// <summary>
    /// One pending total takes every award: a new award kills the running count-up and counts from
    /// the value shown to the total with the new coins, once its first coin lands.
    /// </summary>
    private void CountUp(int amount, int addCoin)
    {
        _countUp.Kill();
        var total = (_pendingTarget ?? Coins) + addCoin;
        _pendingTarget = total;
        var seconds = Math.Max(0f, interval * (amount - 1));
        _countUp = TweenEngine.Of(Engine)
            .Value(Coins, total, seconds, value => Coins = (int)MathF.Round(value))
            .SetTarget(this)
            .SetDelay(duration + StartDelay)
            .SetIgnoreTimeScale()
            .OnComplete(FinishCountUp);
    }

    private void FinishCountUp()
    {
        if (_pendingTarget is { } total)
        {
            Coins = total;
        }

        SavePendingTotal();
        _pendingTarget = null;
    }

    private void SavePendingTotal()
    {
        if (_pendingTarget is { } total && Keys.Coin.Get() != total)
        {
            Keys.Coin.Set(total);
            PrefsStore.Current.Flush();
        }
    }

    private void Land(UiRect coin)
    {
        if (audioCoins is { IsPlaying: false })
        {
            audioCoins.Play();
        }

        coin.SceneObject.SetActive(false);
        _coinsQueue.Enqueue(coin);
    }

    private void TakeTargetPosition()
    {
        if (target != null)
        {
            var centre = target.ScreenRect.Center;
            targetPosition = new Vector3(centre, 0f);
        }
    }
}
