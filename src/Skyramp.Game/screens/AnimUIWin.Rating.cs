using System.Collections;
using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;
using Skyramp.Platform.Time;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

// The five-star rating prompt at a few milestone levels.
public sealed partial class AnimUIWin
{
    public const int TopRating = 5;

    /// <summary>A rating above this opens the store page; a player who gave it is never asked again.</summary>
    public const int AskedUpTo = 4;

    public const float ThanksAfter = 1f;
    public const float CloseAfterThanks = 0.5f;
    public const float HideAfterClose = 0.3f;

    /// <summary>The 0-based levels whose win may ask for a rating.</summary>
    public static readonly int[] RatingLevels = { 2, 7, 11, 14, 20 };

    /// <summary>The five rating stars, rated 1 to 5.</summary>
    public UiImage[] _Star = Array.Empty<UiImage>();

    public Color starOn = ScreenStyle.Accent;

    public Color starOff = ScreenStyle.Muted;

    /// <summary>The rating question inside the prompt.</summary>
    public SceneObject? Rate;

    /// <summary>The thank-you inside the prompt.</summary>
    public SceneObject? Rate_success;

    /// <summary>The prompt is closing or closed.</summary>
    public bool closeRate = true;

    private Sequence? _thanks;

    private static SceneObject? PopupRate => Config.MyManageDialog?.PopupRate;

    /// <summary>At a milestone level, while the player has never given five stars.</summary>
    public void ShowRate()
    {
        if (Levels is not { } levels || !RatingLevels.Contains(levels.CurrentLevel) || Keys.KeyStar.Get() > AskedUpTo)
        {
            return;
        }

        closeRate = false;
        PopupRate?.SetActive(true);
        Rate?.SetActive(true);
        Rate_success?.SetActive(false);
        LightStars(0);
    }

    /// <summary>A rating star pressed: the rating is kept, the player thanked, and five stars open the store page.</summary>
    public void Rate_Star(int index)
    {
        if (index is < 1 or > TopRating)
        {
            Log.Warning($"Rating {index} is not between 1 and {TopRating}; taken as {Math.Clamp(index, 1, TopRating)}.");
            index = Math.Clamp(index, 1, TopRating);
        }

        Keys.KeyStar.Set(index);
        LightStars(index);
        if (_thanks is { IsRunning: true })
        {
            StopSequence(_thanks);
        }

        _thanks = StartSequence(Thanks());
        if (index > AskedUpTo)
        {
            UrlOpener.Open(RatingAddress.Current);
        }
    }

    public void ClosePopRate()
    {
        closeRate = true;
        StartSequence(HidePrompt());
    }

    // The prompt belongs to the win screen: it goes when the screen does, whatever its sequence was doing.
    protected override void OnDisable()
    {
        if (!closeRate)
        {
            closeRate = true;
            PopupRate?.SetActive(false);
        }
    }

    private void LightStars(int lit)
    {
        for (var i = 0; i < _Star.Length; i++)
        {
            _Star[i].Color = i < lit ? starOn : starOff;
        }
    }

    private IEnumerator Thanks()
    {
        yield return Wait.RealSeconds(ThanksAfter);
        Rate?.SetActive(false);
        Rate_success?.SetActive(true);
        yield return Wait.RealSeconds(CloseAfterThanks);
        if (!closeRate)
        {
            ClosePopRate();
        }
    }

    private static IEnumerator HidePrompt()
    {
        yield return Wait.RealSeconds(HideAfterClose);
        PopupRate?.SetActive(false);
    }
}
