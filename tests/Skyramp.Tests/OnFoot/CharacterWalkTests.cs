using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class CharacterWalkTests
{
    [Fact]
    public void TheRigWalksForwardUnderThePadUprightOnTheGroundWithTheModelOnTheBody()
    {
        using var rig = new WalkRig();
        rig.Hold(0f, 1f, 1f);
        var start = rig.Body.Position;
        rig.Hold(0f, 1f, 2f);

        var travelled = rig.Body.Position - start;
        Assert.InRange(travelled.Z / 2f, 0.72f, 0.78f);
        Assert.InRange(MathF.Abs(travelled.X), 0f, 0.05f);
        Assert.InRange(rig.Body.Position.Y, -0.05f, 0.05f);
        Assert.True(Vector3.Dot(rig.Body.Up, Vector3.UnitY) > 0.999f, "the body tipped over");
        Assert.True(Vector3.Distance(rig.Model.Position, rig.Body.Position) < 1e-4f, "the model left the body");
        Assert.True(Quaternion.Dot(rig.Model.Rotation, rig.Body.Rotation) > 0.9999f);
        Assert.InRange(rig.Character.animator!.GetFloat(CharacterAnimation.Vertical), 0.74f, 0.75f);
        Assert.True(rig.Character.animator.GetBool(CharacterAnimation.IsMove));
    }

    [Theory]
    [InlineData(0f, 1f, 0.2f, 0f, 0f, 0.75f)] // straight ahead: the whole walk
    [InlineData(0f, 0.5f, 0.2f, 0f, 0f, 0.5f)] // half a push walks at half
    [InlineData(0f, 0f, 0.2f, 0f, 0f, 0f)] // at rest: no walk, still under the pad
    [InlineData(1f, 0f, 0.16f, 90f, 80f, 0.536f)] // fully right: still swinging round at 500°/s
    [InlineData(1f, 0f, 0.18f, 90f, 90f, 0.5f)] // reaches the quarter turn in 0.18 s, slowed by the turn
    [InlineData(0f, -1f, 0.02f, 160f, 10f, 0.75f)] // straight back turns to the right, capped at 160
    public void ThePadSetsTheTurnFromTheCameraAndTheWalkingIntensity(float x, float y, float seconds, float goal, float current, float magnitude)
    {
        using var rig = new WalkRig();
        rig.Hold(x, y, seconds);

        var character = rig.Character;
        Assert.True(character.isMove);
        Assert.Equal(goal, character.goalAngle, 0.01f);
        Assert.Equal(current, character.currentAngle, 0.01f);
        Assert.Equal(magnitude, character.directionMagnitude, 0.01f);
    }

    [Fact]
    public void WithTheStickFullyRightTheHeadingGoalStaysSeventyTwoDegreesRightOfTheCamera()
    {
        using var rig = new WalkRig(cameraForward: new Vector3(1f, -0.3f, 1f));
        rig.Hold(1f, 0f, 0.2f);

        Assert.Equal(72f, rig.DegreesRightOfCamera(rig.Character.goalHorizontalForward), 0.1f);
        Assert.Equal(0f, rig.Character.goalHorizontalForward.Y);
    }

    [Fact]
    public void StraightAheadTheHeadingBecomesTheCamerasWhereverItLooks()
    {
        using var rig = new WalkRig(cameraForward: new Vector3(1f, -0.4f, 0.2f));
        rig.Hold(0f, 1f, 2f);

        Assert.Equal(0f, rig.DegreesRightOfCamera(rig.Character.horizontalForward), 0.5f);
        Assert.Equal(0f, rig.DegreesRightOfCamera(rig.Body.Forward), 0.5f);
    }

    [Fact]
    public void ACameraLookingStraightDownKeepsTheOldHeadingGoal()
    {
        using var rig = new WalkRig(cameraForward: new Vector3(0f, -1f, 0.0001f));
        var before = rig.Character.goalHorizontalForward;
        rig.Hold(1f, 1f, 0.5f);

        Assert.Equal(before, rig.Character.goalHorizontalForward);
        Assert.False(float.IsNaN(rig.Character.horizontalForward.X));
    }

    [Theory]
    [InlineData(3f, 5f, 0f, 1f, 0f)] // above and to the right: the goal is flat, the climb ignored
    [InlineData(0f, 4f, 0f, 0f, 1f)] // straight overhead: no heading, the old one is kept
    [InlineData(0f, 0f, 0f, 0f, 1f)] // already there
    public void WalkingToATargetTurnsOnTheFlatAndKeepsTheHeadingWhenTheTargetIsUnderfoot(float tx, float ty, float tz, float headingX, float headingZ)
    {
        using var rig = new WalkRig();
        rig.Character.canControl = false;
        rig.Character.moveTarget = rig.Body.Position + new Vector3(tx, ty, tz);
        rig.Frames(1);

        var heading = rig.Character.horizontalForward;
        Assert.Equal(0.4f, rig.Character.directionMagnitude);
        Assert.Equal(0f, heading.Y);
        Assert.Equal(headingX, heading.X, 0.001f);
        Assert.Equal(headingZ, heading.Z, 0.001f);
    }

    [Fact]
    public void OutsideTheInGameStepTheBodyDoesNotTurn()
    {
        using var rig = new WalkRig();
        Config.Step = Config.stepIntroCam;
        rig.Hold(1f, 0f, 1f);

        Assert.True(Vector3.Dot(rig.Body.Forward, Vector3.UnitZ) > 0.9999f);
    }

    [Fact]
    public void TakingControlAwayStopsTheWalkAndGivingItBackRestartsIt()
    {
        using var rig = new WalkRig();
        rig.Hold(0.5f, 1f, 0.5f);
        var character = rig.Character;
        var collider = character.GetBehaviour<Collider>()!;

        character.InputChangeControl(false);

        Assert.False(collider.Enabled);
        Assert.False(character.Enabled);
        Assert.False(character.ik!.Enabled);
        Assert.False(character.interaction!.Enabled);
        Assert.Equal((0f, 0f), (character.inputAxeX, character.inputAxeY));
        Assert.Equal(0f, character.directionMagnitude);
        Assert.False(character.isMove);
        Assert.False(character.animator!.GetBool(CharacterAnimation.IsMove));

        character.InputChangeControl(true);
        rig.Hold(0f, 1f, 0.1f);

        Assert.True(collider.Enabled && character.Enabled && character.ik.Enabled && character.interaction.Enabled);
        Assert.Equal(0.75f, character.directionMagnitude, 0.001f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.5f, 0.35f)] // through the soft centre of the turn response
    [InlineData(-0.5f, -0.35f)]
    public void TheSidewaysPadGoesThroughTheTurnResponseWithItsSign(float x, float expected)
    {
        using var rig = new WalkRig();
        rig.Character.InputPadX(x);

        Assert.Equal(expected, rig.Character.GetInputPadX(), 0.001f);
    }
}
