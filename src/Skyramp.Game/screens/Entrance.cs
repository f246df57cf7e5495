using System.Numerics;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>How an item of a panel comes in: it grows between two scales and fades between two alphas.</summary>
public readonly record struct EntranceLook(Vector3 FromScale, Vector3 ToScale, float ScaleSeconds, float FromAlpha, float ToAlpha, float FadeSeconds);

/// <summary>The staggered entrance the screens share: each item grows with a little overshoot and fades in after its delay.</summary>
internal static class Entrance
{
    /// <summary>Starts the item's entrance after <paramref name="delay"/> seconds and returns its growth, whose end some screens sound.</summary>
    public static TweenHandle GrowAndFade(TweenEngine tweens, UiFadeGroup item, in EntranceLook look, float delay, bool realTime)
    {
        tweens.Kill(item.Transform);
        item.Transform.LocalScale = look.FromScale;
        var growth = tweens.Scale(item.Transform, look.ToScale, look.ScaleSeconds).SetDelay(delay).SetEase(Ease.OutBack).SetIgnoreTimeScale(realTime);
        Fade(tweens, item, look.FromAlpha, look.ToAlpha, look.FadeSeconds, delay, realTime);
        return growth;
    }

    public static void Fade(TweenEngine tweens, UiFadeGroup item, float from, float to, float seconds, float delay, bool realTime)
    {
        tweens.Kill(item);
        item.Alpha = from;
        tweens.Fade(item, to, seconds).SetDelay(delay).SetIgnoreTimeScale(realTime);
    }

    /// <summary>Every item of <paramref name="items"/>, each <paramref name="stagger"/> seconds after the one before.</summary>
    public static void Staggered(TweenEngine tweens, IReadOnlyList<UiFadeGroup> items, in EntranceLook look, float stagger, bool realTime)
    {
        for (var i = 0; i < items.Count; i++)
        {
            GrowAndFade(tweens, items[i], look, stagger * i, realTime);
        }
    }
}
