/*
 * Checks that CharacterRig.Create builds a character whose parts refer to one another, registers
 * it in the static Config and passes its voice to the blood controller. The controller has to
 * exist before Create is called, since the voice is written to it during that call.
 */
using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class CharacterRigTests
{
    /// <summary>
    /// Rows hold the character number, whether a man is expected and whether the clamping is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    [InlineData(5, false, false)]
    [InlineData(9, false, true)] // clamped to the last, a woman
    [InlineData(-4, true, true)] // clamped to the first, a man
    public void TheRigRegistersItselfAndGivesTheBloodTheCharactersVoice(int number, bool male, bool logged)
    {
        using var rig = new WalkRig();
        var blood = BloodController.Create(rig.Engine);
        // Starting from the opposite value makes sure that a match below was written by Create.
        blood.isMale = !male;
        using var log = Log.Capture();

        var character = CharacterRig.Create(rig.Engine, number, new Vector3(2f, 0f, 1f), 90f);

        Assert.Equal(male, blood.isMale);
        Assert.Equal(logged ? 1 : 0, log.Lines.Count(line => line.Message.Contains("character")));
        Assert.Same(character, Config.MyCharacter);
        // Config keeps the root object here, which is the parent of the character and not the
        // character itself.
        Assert.Same(character.originalParent!.SceneObject, Config.MyCharacterGO);
        Assert.Equal(Character.ObjectName, character.Name);
        Assert.Equal(GameLayers.Character, character.SceneObject.Layer);
        Assert.Same(character, character.animatorMovement!.character);
        Assert.Same(character.body, character.animatorMovement.physicsRigidbody);
        Assert.Same(character.animator, character.myCharSteer!.animator);
        Assert.Same(character, character.interaction!.character);
        Assert.Same(character, character.ik!.character);
        Assert.Same(character, character.animatorEvents!.character);
        // A yaw of 90 degrees turns the forward direction to +X.
        Assert.True(Vector3.Distance(character.horizontalForward, Vector3.UnitX) < 1e-4f);
    }
}
