using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The entrance of a list-like panel, each time it shows: its items grow and fade in one after
/// another. It runs in real time, so a panel over a frozen or slowed game still comes in.
/// </summary>
public sealed class AnimLevel : Behaviour
{
    public UiFadeGroup[] ItemLevel = Array.Empty<UiFadeGroup>();

    /// <summary>The items' scale at the start.</summary>
    public Vector3 localScale = new(0.6f, 0.6f, 1f);

    public Vector3 ScaleItem = Vector3.One;

    /// <summary>Seconds of each item's growth.</summary>
    public float TimeScale = 0.3f;

    /// <summary>Alpha at the start.</summary>
    public float Alpha;

    public float FadeItem = 1f;

    public float TimeFade = 0.2f;

    /// <summary>Seconds between one item's start and the next one's.</summary>
    public float timeDelay = 0.08f;

    protected override void OnEnable() =>
        Entrance.Staggered(TweenEngine.Of(Engine), ItemLevel, new EntranceLook(localScale, ScaleItem, TimeScale, Alpha, FadeItem, TimeFade), timeDelay, realTime: true);
}
