using System.Collections;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Time;

namespace Skyramp.Game.OnFoot;

// The kill switch: a dead zone, a hit on terrain or a crash in the car throws the character out as
// a ragdoll, then the run is lost or, on foot in free mode after a fall, the level starts again.
public sealed partial class Character
{
    /// <summary>Seconds <see cref="Wait"/> waits before loading the free-mode scene.</summary>
    public const float WaitBeforeReload = 1f;

    public void InputKill()
    {
        if (Config.Step != Config.stepInGame)
        {
            return;
        }

        ragdoll?.EnableRagdoll();
        if (Config.GAMEMODE == Config.GameMode.FreeMode)
        {
            switch (Config.PlayerControl)
            {
                case Config.PlayerControlEnum.Character or Config.PlayerControlEnum.Ragdoll when isdie:
                    LoadFreeMode();
                    return;
                case Config.PlayerControlEnum.None:
                    return;
            }
        }

        MissionLink.LostMission(MissionLink.Find(Engine));
    }

    /// <summary>After a second, loads the free-mode scene (kept for scene bindings; nothing starts it).</summary>
    public Sequence Wait() => StartSequence(WaitThenLoad());

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == LevelTags.DeadZone)
        {
            isdie = true;
            InputKill();
        }
    }

    protected override void OnContact(Collision collision)
    {
        if (collision.Other.Tag == LevelTags.Terrain)
        {
            InputKill();
        }
    }

    private IEnumerator WaitThenLoad()
    {
        yield return Platform.Time.Wait.Seconds(WaitBeforeReload);
        LoadFreeMode();
    }

    /// <summary>The free-mode scene, or the current scene again while the game has no free-mode scene.</summary>
    private void LoadFreeMode()
    {
        var scene = Constant.MEGARAMPMODE;
        if (!Engine.Scenes.IsRegistered(scene))
        {
            var current = Engine.Scenes.ActiveScene;
            Log.Info($"Character: no '{scene}' scene; reloading '{current}' instead.");
            if (current == null)
            {
                return;
            }

            scene = current;
        }

        GameManager.Instance.LoadScene(scene);
    }
}
