using System.Collections;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;

namespace Skyramp.Game.Screens;

/// <summary>
/// The achievement popup made from the resource "Achievement": a chime, fireworks going off on a
/// fixed schedule, a close and a garage button; it goes away by itself after <see cref="LifeSeconds"/>.
/// However it goes, the dialog manager hears that no achievement is on screen any more.
/// </summary>
public sealed class Achievement : Behaviour
{
    public const float LifeSeconds = 12f;

    /// <summary>When each firework goes off (seconds after the popup shows) and which one.</summary>
    public static readonly (float At, int Firework)[] Schedule = { (0.2f, 1), (0.5f, 2), (0.8f, 3), (1.2f, 1), (1.5f, 2), (1.8f, 3) };

    public SceneObject? Firework1;
    public SceneObject? Firework2;
    public SceneObject? Firework3;

    /// <summary>Its own sound: played once when it shows.</summary>
    public AudioSource? Sound;

    /// <summary>Back: the popup closes now.</summary>
    public void RetourBT() => Engine.Destroy(SceneObject);

    public void GarageBT() => Engine.Scenes.Load(Constant.GARAGE);

    protected override void OnStart()
    {
        Sound?.Play();
        StartSequence(Fireworks());
        Invoke(nameof(RetourBT), RetourBT, LifeSeconds);
    }

    // Another object may share the name "GuiManager" (the touch layout's); the registered manager is the one then.
    protected override void OnDestroy() =>
        (Engine.Find(ScreenCollaborators.GuiManagerName)?.GetBehaviour<ManageDialog>() ?? Config.MyManageDialog)?.hideAchievment();

    private IEnumerator Fireworks()
    {
        var now = 0f;
        foreach (var (at, firework) in Schedule)
        {
            yield return Wait.Seconds(at - now);
            now = at;
            FireworkBurst.Restart(firework switch
            {
                1 => Firework1,
                2 => Firework2,
                _ => Firework3,
            });
        }
    }
}
