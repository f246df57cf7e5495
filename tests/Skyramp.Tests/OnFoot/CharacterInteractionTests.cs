/*
 * Exercises the ride into and out of a car as a sequence of states: free movement, the walk to the
 * door, the climb in, the seat and the climb out. InteractionRig supplies a character, a car and
 * its seat; a test usually runs two steps so that nearby cars are noticed, then calls
 * StartGoToInteraction or InterruptInteraction. Beside the state, the tests read what it switches,
 * such as the body's physics, the seat's availability, the door clip and the player control.
 * Config and the layer collision table are static, so the class runs in the shared-state
 * collection.
 */
using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Vehicle.Game;
using static Skyramp.Game.OnFoot.CharacterInteraction;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class CharacterInteractionTests
{
    /// <summary>
    /// Read afresh from the global layer table at each use. The walk switches this collision off,
    /// and giving up the walk switches it on again.
    /// </summary>
    private static bool CharacterHitsCars => PhysicsLayers.GetCollision(GameLayers.Character, GameLayers.PlayerCar);

    [Fact]
    public void StandingAtTheDoorSkipsTheWalkAndStartsTheClimbOnTheDoorPoint()
    {
        using var rig = new InteractionRig(DoorWorld());
        // The steps let physics report that the body overlaps the small trigger at the door, which
        // is the condition for skipping the walk.
        rig.Step(2);
        Assert.True(rig.Interaction.isSmallTriggerReached);

        rig.Character.InterruptInteraction();
        rig.Interaction.StartGoToInteraction();
        // After 0.3 seconds the climb is under way but not over, so the state is still
        // ReachInteraction while both clips have begun.
        rig.Seconds(0.3f);

        var door = rig.Seat.interactionStartCollider!.Transform;
        Assert.Equal(State.ReachInteraction, rig.State);
        // The walk was skipped, so the layer collision was not left off; the body is made
        // kinematic and its collider a trigger instead.
        Assert.True(CharacterHitsCars);
        Assert.True(rig.Body.IsKinematic);
        Assert.True(rig.Body.GetBehaviour<Collider>()!.IsTrigger);
        Assert.False(rig.Character.followPhysics || rig.Character.canControl || rig.Character.isMove);
        Assert.Equal(0f, rig.Character.ik!.lookAtWeight);
        AssertNear(door.Position, rig.Body.Transform.Position);
        Assert.Equal(CharacterAnimation.ClimbInState, rig.Character.animator!.CurrentState);
        Assert.Equal(InteractionCar.DoorInClip, rig.Seat.frontLeftDoor!.CurrentState);
        // The character's root hangs under the door point during the climb, so it follows the car
        // if that moves.
        Assert.Same(door, rig.Character.originalParent!.Parent);
        Assert.False(rig.Seat.GetAvailability());
    }

    /// <summary>
    /// Each row gives the starting X and Z and the volumes expected as walk targets, in order,
    /// under the names that Volume resolves.
    /// </summary>
    public static TheoryData<float, float, string[]> Walks => new()
    {
        // Beside the door: straight there, no smooth turn.
        { -6f, 0f, ["door"] },
        // In front, right of the line to the door: round the front-left corner.
        { 2f, 8f, ["FL", "door"] },
        // Behind: the front-left line crosses the car too; the back-left one is the first clear.
        { 2f, -8f, ["BL", "door"] },
        // The far side: both left corners are behind the car; front-right, then on along the chain.
        { 6f, 0f, ["FR", "FL", "door"] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void TheWalkTakesTheFirstClearLineThenFollowsTheChainToTheDoor(float x, float z, string[] path)
    {
        using var rig = new InteractionRig(new Vector3(x, 0.9f, z));
        rig.Step(2);

        rig.Interaction.StartGoToInteraction();
        Assert.Equal(State.WalkToInteraction, rig.State);
        // The smooth turn is wanted only when a corner comes before the door, that is, when the
        // path has more than one target.
        Assert.Equal(path.Length > 1, rig.Interaction.haveToSmoothRotate);
        Assert.False(CharacterHitsCars);

        var targets = rig.WalkToTarget();

        Assert.Equal(path.Length, targets.Count);
        for (var i = 0; i < path.Length; i++)
        {
            AssertNear(Volume(rig.Seat, path[i]).Transform.Position, targets[i], 0.01f);
        }

        Assert.Equal(State.ReachInteraction, rig.State);
        // The comparison with 1 binds tighter than the equality, so this reads as flag == (length
        // > 1): the flag chosen at the start must survive the corners.
        Assert.True(rig.Interaction.haveToSmoothRotate == path.Length > 1);
    }

    [Fact]
    public void WithEveryLineBlockedTheWalkHeadsForTheFrontLeftCornerWithoutTheSmoothTurn()
    {
        using var rig = new InteractionRig();
        // The wall is on the car's layer, so the line checks count it as an obstacle, and it is
        // long enough to cut the lines to the door and to all the corners.
        rig.Car.StaticBox("wall", new Vector3(-4.5f, 1f, 0f), new Vector3(0.2f, 4f, 30f), layer: GameLayers.PlayerCar);
        rig.Step(2);

        rig.Interaction.StartGoToInteraction();

        Assert.Equal(rig.Seat.checkColliderFL!.Transform.Position, rig.Character.moveTarget);
        // The target is a corner, yet the flag stays false, because this corner is the fallback
        // and not a line found clear.
        Assert.False(rig.Interaction.haveToSmoothRotate);
    }

    /// <summary>
    /// The second car stands at X = -13, so the choice flips halfway, at -6.5. From -6.4 the
    /// distances are 6.4 and 6.6, and from -6.6 they are the other way round.
    /// </summary>
    [Theory]
    [InlineData(-6.4f, false)]
    [InlineData(-6.6f, true)]
    public void WithTwoCarsNearTheCloserIsTaken(float x, bool secondIsCloser)
    {
        using var rig = new InteractionRig(new Vector3(x, 0.9f, 0f));
        var other = rig.Car.StaticBox("second car", new Vector3(-13f, 0.95f, 0f), new Vector3(1.8f, 1.1f, 4.2f), layer: GameLayers.PlayerCar);
        var second = InteractionRig.AddSeat(other, "second car");
        rig.Step(2);
        // Both cars must be on the list, or picking the closer one would prove nothing.
        Assert.Equal(2, rig.Interaction.availableInteractiveObjects.Count);

        rig.Interaction.StartGoToInteraction();

        Assert.Same(secondIsCloser ? second : rig.Seat, rig.Interaction.currentInteractiveObject);
    }

    [Fact]
    public void GetInWhileWalkingAndGetOutWhileClimbingAreIgnored()
    {
        using var rig = new InteractionRig(new Vector3(6f, 0.9f, 0f));
        rig.Step(2);
        rig.Interaction.StartGoToInteraction();
        var target = rig.Character.moveTarget;
        // Zero serves as a marker: had the second request started the walk again, it would have
        // written a new target over it. The real target is put back afterwards so that the walk
        // can finish.
        rig.Character.moveTarget = Vector3.Zero;

        rig.Interaction.StartGoToInteraction();
        Assert.Equal(Vector3.Zero, rig.Character.moveTarget);
        rig.Character.moveTarget = target;

        rig.WalkToTarget();
        Assert.Equal(State.ReachInteraction, rig.State);
        // Once the climb has begun, a request to get out must change nothing, neither at once nor
        // 0.3 seconds later.
        rig.Interaction.InterruptInteraction();
        rig.Seconds(0.3f);

        Assert.Equal(State.ReachInteraction, rig.State);
        Assert.True(rig.Body.IsKinematic);
        Assert.Equal(CharacterAnimation.ClimbInState, rig.Character.animator!.CurrentState);
    }

    [Fact]
    public void GetOutHalfwayToTheDoorGivesControlBackOnTheSpot()
    {
        using var rig = new InteractionRig(new Vector3(6f, 0.9f, 0f));
        rig.Step(2);
        rig.Interaction.StartGoToInteraction();
        // Forty frames end the walk early on the long way round from the far side, while the state
        // is still WalkToInteraction.
        rig.WalkToTarget(maxFrames: 40);
        // The model is turned one radian by hand so that it differs from the body; the check below
        // then shows that the body takes over the model's heading.
        rig.Model.SetPositionAndRotation(rig.Body.Transform.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));

        rig.Interaction.InterruptInteraction();

        Assert.Equal(State.Move, rig.State);
        Assert.True(rig.Character.canControl && rig.Character.followPhysics);
        Assert.False(rig.Body.IsKinematic);
        Assert.True(CharacterHitsCars);
        Assert.True(rig.Seat.GetAvailability());
        Assert.Equal(rig.Model.Rotation, rig.Body.Transform.Rotation);
        // The goal direction has to be level. The model was turned about the vertical axis only,
        // so flattening leaves its X unchanged.
        Assert.Equal(0f, rig.Character.goalHorizontalForward.Y);
        Assert.Equal(rig.Model.Forward.X, rig.Character.goalHorizontalForward.X, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheDriversSeatStartsTheEngineAndTakesTheControls(bool passenger)
    {
        using var rig = new InteractionRig(DoorWorld());
        rig.Seat.isPassenger = passenger;
        // The engine is stopped first, so if it runs later, sitting down must have started it.
        rig.Car.Kit.KillEngine();
        SitDown(rig);
        rig.Seconds(2f);

        Assert.Equal(State.ContinuouslyInteract, rig.State);
        Assert.Same(rig.Seat, rig.Interaction.currentInterruptable);
        Assert.Equal(!passenger, rig.Car.Kit.engineRunning);
        Assert.Equal(passenger ? Config.PlayerControlEnum.Character : Config.PlayerControlEnum.Car, Config.PlayerControl);
    }

    [Fact]
    public void WithoutThePlayersCarThereIsNoDoorNoRideAndNoEngine()
    {
        using var rig = new InteractionRig(DoorWorld());
        rig.Car.Kit.KillEngine();
        // Removed after the rig is built and before the climb. SitDown still has to reach the
        // seat, so the state sequence must not depend on the player's car.
        Config.MyPlayer = null;

        SitDown(rig);
        rig.Seconds(2f);

        Assert.Null(rig.Seat.frontLeftDoor!.CurrentState);
        Assert.Null(rig.Character.originalParent!.Parent);
        Assert.False(rig.Car.Kit.engineRunning);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
    }

    [Fact]
    public void ATornOffDoorSkipsTheDoorClipsButTheRideStillGoesInAndOut()
    {
        using var rig = new InteractionRig(DoorWorld());
        // Pointing DoorLeft at another transform is what makes the door count as torn off. The
        // seat still has its door object, but no clip may be played on it.
        rig.Car.Car.DoorLeft = CarRig.Child(rig.Car.CarObject, "torn door").Transform;

        SitDown(rig);
        Assert.Equal(State.ContinuouslyInteract, rig.State);
        rig.Interaction.InterruptInteraction();

        Assert.Equal(State.InterruptInteraction, rig.State);
        Assert.Null(rig.Seat.frontLeftDoor!.CurrentState);
        Assert.True(rig.StepUntil(() => rig.State == State.Move, 200));
    }

    /// <summary>
    /// Rows hold the state, whether the car is near, and the expected status. Nearness matters only
    /// in Move, which gives 1 or 0; the walk gives 2 either way, and the remaining states give 0
    /// even beside the car.
    /// </summary>
    public static TheoryData<State, bool, int> HudStatuses => new()
    {
        { State.Move, true, 1 },
        { State.Move, false, 0 },
        { State.WalkToInteraction, true, 2 },
        { State.WalkToInteraction, false, 2 },
        { State.ReachInteraction, true, 0 },
        { State.ContinuouslyInteract, true, 0 },
        { State.InterruptInteraction, true, 0 },
    };

    [Theory]
    [MemberData(nameof(HudStatuses))]
    public void TheRaceHudsGetInStatusFollowsTheState(State state, bool near, int status)
    {
        using var rig = new InteractionRig(near ? null : new Vector3(-30f, 0.9f, 0f));
        var hud = rig.Car.Managers.Hud();
        rig.Step(2);
        // The state is set directly, without a ride, and the HUD picks it up in the next step.
        rig.Interaction.SetState(state);

        rig.Step();

        Assert.Equal(status, hud.currentStatusInterrractCar);
    }

    /// <summary>
    /// The 7 is the CarId of ParkedCar. With no car near, the message is still sent, but nothing
    /// follows the space.
    /// </summary>
    [Theory]
    [InlineData(true, "InterractWithCar 7")]
    [InlineData(false, "InterractWithCar ")]
    public void InTheCarParkTheFreeModeHearsOfTheParkedCarNear(bool near, string heard)
    {
        using var rig = new InteractionRig(near ? null : new Vector3(-30f, 0.9f, 0f));
        rig.Car.CarObject.AddBehaviour(new ParkedCar());
        var carPark = rig.Car.Managers.FreeModeLevel(0);
        Config.SCENE = Config.SceneEnum.Garage;

        rig.Step(2);

        Assert.Equal(heard, carPark.Calls[^1]);
    }

    [Theory]
    [InlineData(Config.stepInGame, true)]
    [InlineData(Config.stepInGameButNotReady, true)]
    [InlineData(Config.stepIntroCam, true)]
    [InlineData(Config.stepRotation, false)]
    [InlineData(Config.stepPause, false)]
    [InlineData(Config.stepFin, false)]
    public void TheRaceStartWalksToTheCarByItselfOnlyInItsThreeSteps(int step, bool walks)
    {
        using var rig = new InteractionRig();
        Config.Step = step;
        rig.Interaction.ForceGetInCar = true;

        rig.Step(2);

        Assert.Equal(walks ? State.WalkToInteraction : State.Move, rig.State);
        // The request is used up when the walk begins. In the other steps it stays set and the
        // character stays in Move.
        Assert.Equal(!walks, rig.Interaction.ForceGetInCar);
    }

    /// <summary>
    /// A duration of zero is the edge case: the glide has no length to divide by and must still end
    /// exactly on its goal.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void TheModelGlidesOntoTheDoorThenUpIntoTheSeatEndingExactlyThere(float duration)
    {
        using var rig = new InteractionRig(DoorWorld());
        rig.Interaction.characterLerpTime = duration;
        rig.Step(2);
        // The model is moved and turned away from the door so that there is a distance for the
        // glide to cover.
        rig.Model.SetPositionAndRotation(rig.Model.Position + new Vector3(0.3f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f));
        rig.Character.animator!.Enabled = false;
        var door = rig.Seat.interactionStartCollider!.Transform;

        rig.Interaction.StartGoToInteraction();
        rig.Seconds(duration + 0.02f);
        AssertNear(door.Rotation, rig.Model.Rotation);
        // The first glide ends at the door's height. The rise to the seat must not have happened
        // yet, as it waits for SeatGlideDelay.
        Assert.NotEqual(door.Position.Y + rig.Seat.SteerAltitude, rig.Model.Position.Y, 2);

        rig.Seconds(SeatGlideDelay + duration + 0.02f);
        AssertNear(door.Position + (door.Up * rig.Seat.SteerAltitude), rig.Model.Position);
    }

    [Fact]
    public void AFullRideRunsOnTheEventsOfTheRealClimbs()
    {
        using var rig = new InteractionRig(new Vector3(6f, 0.9f, 0f));
        rig.Step(2);
        var seen = new List<State> { rig.State };
        // Adds the state only when it differs from the last one noted, so a state that lasts many
        // steps appears once in the list.
        void Note()
        {
            if (seen[^1] != rig.State)
            {
                seen.Add(rig.State);
            }
        }

        rig.Interaction.StartGoToInteraction();
        Note();
        rig.WalkToTarget();
        Note();
        // The condition also takes notes, so a state that lasts a single step between the two
        // calls is not missed.
        Assert.True(rig.StepUntil(() => { Note(); return rig.State == State.ContinuouslyInteract; }, 300));
        rig.Seconds(1f);
        rig.Interaction.InterruptInteraction();
        Note();
        Assert.True(rig.StepUntil(() => { Note(); return rig.State == State.Move; }, 300));

        Assert.Equal([State.Move, State.WalkToInteraction, State.ReachInteraction, State.ContinuouslyInteract, State.InterruptInteraction, State.Move], seen);
        Assert.Equal(InteractionCar.DoorOutClip, rig.Seat.frontLeftDoor!.CurrentState);
        Assert.True(rig.Character.canControl && !rig.Body.IsKinematic);
        Assert.Null(rig.Character.originalParent!.Parent);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"{actual} is not within {within} of {expected}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the sign of the dot product is
    /// dropped: both 1 and -1 count as equal.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - 1e-6f, $"{actual} is not {expected}");

    /// <summary>
    /// A place inside the small trigger at the door, from which the ride starts without a walk.
    /// </summary>
    private static Vector3 DoorWorld() => new(-1.3f, 0.9f, 0.4f);

    /// <summary>
    /// Asserts that the seat is reached within 300 steps, so callers can take ContinuouslyInteract
    /// as given when it returns.
    /// </summary>
    private static void SitDown(InteractionRig rig)
    {
        rig.Step(2);
        rig.Interaction.StartGoToInteraction();
        Assert.True(rig.StepUntil(() => rig.State == State.ContinuouslyInteract, 300));
    }

    /// <summary>
    /// Names other than the first three give the back-right collider.
    /// </summary>
    private static Collider Volume(InteractionCar seat, string name) => name switch
    {
        "door" => seat.interactionStartCollider!,
        "FL" => seat.checkColliderFL!,
        "BL" => seat.checkColliderBL!,
        "FR" => seat.checkColliderFR!,
        _ => seat.checkColliderBR!,
    };

    private sealed class ParkedCar : Behaviour, ICarInfo
    {
        public int CarId => 7;
    }
}
