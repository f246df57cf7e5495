/*
 * Checks what a deadly touch on the character leads to: nothing, a lost mission or a reload of the
 * level. Touch reports a trigger or a contact straight to the character, one frame runs, and the
 * result is read from two places, the calls counted by MissionSpy and the rig's list of reloads.
 * The spy has to be in the scene before the touch. The outcome depends on the step, the game mode,
 * who has the control and what was hit.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Mode = Skyramp.Game.Core.Config.GameMode;
using Control = Skyramp.Game.Core.Config.PlayerControlEnum;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class CharacterKillTests
{
    public enum Hit
    {
        DeadZone,
        Terrain,
    }

    /// <summary>
    /// Lost means one LostMission call, Reload one reload of the rig's scene, and Nothing neither
    /// of them.
    /// </summary>
    public enum Outcome
    {
        Nothing,
        Lost,
        Reload,
    }

    [Theory]
    [InlineData(Config.stepIntroCam)]
    [InlineData(Config.stepInGameButNotReady)]
    [InlineData(Config.stepFin)]
    [InlineData(Config.stepFinFailed)]
    [InlineData(Config.stepWinMission)]
    [InlineData(Config.stepPause)]
    public void OutsidePlayAKillDoesNothing(int step)
    {
        using var rig = new WalkRig();
        var missions = Missions(rig);
        Config.Step = step;
        Config.GAMEMODE = Mode.StoryMode;

        Touch(rig, Hit.DeadZone);
        Touch(rig, Hit.Terrain);
        // The third way to die, called directly. The three share one frame, so a single one
        // getting through would fail the test.
        rig.Character.InputKill();
        rig.Frames(1);

        Assert.Equal(0, missions.Lost);
        Assert.Empty(rig.Reloads);
    }

    /// <summary>
    /// A reload needs free mode, a dead zone and a character on foot or as a ragdoll. Control None
    /// blocks the kill, and the other rows lose the mission.
    /// </summary>
    [Theory]
    [InlineData(Mode.StoryMode, Control.Character, Hit.DeadZone, Outcome.Lost)]
    [InlineData(Mode.StoryMode, Control.Character, Hit.Terrain, Outcome.Lost)]
    [InlineData(Mode.FreeMode, Control.Character, Hit.DeadZone, Outcome.Reload)]
    [InlineData(Mode.FreeMode, Control.Ragdoll, Hit.DeadZone, Outcome.Reload)]
    [InlineData(Mode.FreeMode, Control.Character, Hit.Terrain, Outcome.Lost)]
    [InlineData(Mode.FreeMode, Control.Car, Hit.DeadZone, Outcome.Lost)]
    [InlineData(Mode.FreeMode, Control.Car, Hit.Terrain, Outcome.Lost)]
    [InlineData(Mode.FreeMode, Control.None, Hit.DeadZone, Outcome.Nothing)]
    [InlineData(Mode.FreeMode, Control.None, Hit.Terrain, Outcome.Nothing)]
    public void InPlayAKillLosesTheRunOrOnFootInFreeModeAfterAFallStartsTheLevelAgain(Mode mode, Control control, Hit hit, Outcome outcome)
    {
        using var rig = new WalkRig();
        var missions = Missions(rig);
        Config.GAMEMODE = mode;
        Config.PlayerControl = control;

        Touch(rig, hit);
        rig.Frames(1);

        // Both results are checked in each row, so a kill that lost the mission and also reloaded
        // the level would fail.
        Assert.Equal(outcome == Outcome.Lost ? 1 : 0, missions.Lost);
        Assert.Equal(outcome == Outcome.Reload ? new[] { WalkRig.SceneName } : [], rig.Reloads);
    }

    [Fact]
    public void OnlyADeadZoneOrTerrainKills()
    {
        using var rig = new WalkRig();
        var missions = Missions(rig);
        var wall = new SceneObject("wall", rig.Engine) { Tag = LevelTags.Finish }.AddBehaviour(new BoxCollider { IsTrigger = true });

        // The same object is reported both as a trigger and as a contact, so its tag is the only
        // thing that can rule the kill out.
        rig.Engine.SendTriggerEnter(rig.Character.SceneObject, wall);
        rig.Engine.SendContact(rig.Character.SceneObject, new Collision(wall, ReadOnlySpan<ContactPoint>.Empty, default));
        rig.Frames(1);

        Assert.False(rig.Character.isdie);
        Assert.Equal(0, missions.Lost);
    }

    private static void Touch(WalkRig rig, Hit hit)
    {
        var tag = hit == Hit.DeadZone ? LevelTags.DeadZone : LevelTags.Terrain;
        // Far from the body, so only the contact reported here reaches it.
        var far = new SceneObject(tag, rig.Engine) { Tag = tag };
        far.Transform.Position = new System.Numerics.Vector3(0f, -100f, 0f);
        var other = far.AddBehaviour(new BoxCollider { IsTrigger = hit == Hit.DeadZone });
        if (hit == Hit.DeadZone)
        {
            rig.Engine.SendTriggerEnter(rig.Character.SceneObject, other);
        }
        else
        {
            // The contact has no points and no speed, so the kill cannot depend on how hard the
            // character hits the terrain.
            rig.Engine.SendContact(rig.Character.SceneObject, new Collision(other, ReadOnlySpan<ContactPoint>.Empty, default));
        }
    }

    private static MissionSpy Missions(WalkRig rig) =>
        new SceneObject(MissionLink.MissionsObjectName, rig.Engine).AddBehaviour<MissionSpy>();

    /// <summary>
    /// Counts losses instead of remembering just one, so a mission lost twice by the same touch
    /// would show.
    /// </summary>
    private sealed class MissionSpy : Behaviour, IMissionOutcome
    {
        public int Lost { get; private set; }

        public void LostMission() => Lost++;

        public void WinMission()
        {
        }
    }
}
