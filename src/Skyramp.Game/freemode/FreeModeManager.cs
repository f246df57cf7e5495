using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.FreeMode;

/// <summary>
/// The ramp levels' on-foot start: the chosen character stands at the level's start with the camera
/// on it and the walking pad shown (on foot in a Garage-type scene nothing else brings the controls
/// back, and the pad is the only way to a parked car).
/// </summary>
public sealed class FreeModeManager : Behaviour
{
    /// <summary>Where the character starts.</summary>
    public LevelPose Spawn;

    protected override void OnStart()
    {
        InstanceCharacter();
        Config.cameraMove?.ChangeControlFocus(Config.PlayerControlEnum.Character, true);
        Config.AllControl?.SetActive(true);
    }

    /// <summary>The character again where it stands, or new at <see cref="Spawn"/>.</summary>
    public void InstanceCharacter()
    {
        Config.Step = Config.stepInGameButNotReady;
        var position = Spawn.Position;
        var yaw = Spawn.YawDegrees;
        if (Config.MyCharacterGO is { IsDestroyed: false } old)
        {
            position = old.Transform.Position;
            yaw = old.Transform.EulerAngles.Y;
            Engine.DestroyImmediate(old);
        }

        CharacterRig.Create(Engine, GameManager.Instance.ClampCharacterNumber(SessionOnFoot.ResolveCharacter()), position, yaw);
    }
}
