/*
 * Plays one whole ride with a real character: walk to the door, climb in, drive, climb out. The
 * test asks for the interaction, then steps the car rig until a wanted state appears, while a
 * local function logs each new state it sees. The log is compared with the full order at the end,
 * and control focus, engine and parent are checked both in the car and after leaving it.
 */
using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Vehicle.Game;
using static Skyramp.Game.OnFoot.CharacterInteraction;

namespace Skyramp.Tests.OnFoot;

/// <summary>The real character rig, walking on its own, and the climbs' own clips and events.</summary>
[Collection(SharedState.Name)]
public sealed class RealRideTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void TheCharacterWalksToTheDoorClimbsInDrivesAndClimbsOutOnTheClimbsEvents(int number)
    {
        using var car = new CarRig(camera: true);
        new SceneObject("controls", car.Engine).AddBehaviour<ControlSettings>();
        car.Settle();
        var seat = InteractionRig.AddSeat(car.CarObject, "interaction");
        Config.Step = Config.stepInGame;
        var character = CharacterRig.Create(car.Engine, number, new Vector3(-4f, 0f, 1.5f), 90f);
        car.Camera!.ChangeControlFocus(Config.PlayerControlEnum.Character, true);
        car.Step(2);
        var interaction = character.interaction!;
        var seen = new List<State> { interaction.GetState() };
        // Serves as both stop condition and recorder: it appends a state only when it differs from
        // the last one, so many steps in one state leave one entry.
        bool Reached(State state)
        {
            if (seen[^1] != interaction.GetState())
            {
                seen.Add(interaction.GetState());
            }

            return interaction.GetState() == state;
        }

        character.InputInteraction(true);
        Assert.True(car.StepUntil(() => Reached(State.ContinuouslyInteract), 1500));
        car.Seconds(2f);
        Assert.Equal(Config.PlayerControlEnum.Car, Config.PlayerControl);
        Assert.True(car.Kit.engineRunning);
        // While seated, the character's root hangs from the seat's start collider and so rides
        // with the car; after the climb out its parent is null again.
        Assert.Same(seat.interactionStartCollider!.Transform, character.originalParent!.Parent);

        character.InputInteraction(false);
        Assert.True(car.StepUntil(() => Reached(State.Move), 500));

        Assert.Equal([State.Move, State.WalkToInteraction, State.ReachInteraction, State.ContinuouslyInteract, State.InterruptInteraction, State.Move], seen);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.False(car.Kit.engineRunning);
        Assert.True(character.canControl && character.followPhysics && !character.body!.IsKinematic);
        Assert.Null(character.originalParent.Parent);
        Assert.Equal(InteractionCar.DoorOutClip, seat.frontLeftDoor!.CurrentState);
    }
}
