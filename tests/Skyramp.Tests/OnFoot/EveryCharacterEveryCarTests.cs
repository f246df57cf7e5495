/*
 * Plays the whole trip on foot, into the car, away and out again, once per pair of character and
 * car, through scripted keys on a `DrivingRig`. Progress is read from the interaction state
 * together with `Config.PlayerControl`, and waits are bounded in frames so a stuck step fails with
 * a message. Positions are compared in the car's own frame, which lets the same checks hold while
 * the car is parked or after it has driven off.
 */
using System.Numerics;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Input;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Tests.GameInput;
using static Skyramp.Game.OnFoot.CharacterInteraction;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Tests.OnFoot;

/// <summary>
/// Every character with every car, in the driving scene started on foot and played through the
/// keys: walk to the car and climb in, drive off with the character seated, stop, climb out and
/// walk away again.
/// </summary>
[Collection(SharedState.Name)]
public class EveryCharacterEveryCarTests
{
    private const int FramesPerSecond = 50;

    public static IEnumerable<object[]> Pairs =>
        from character in Enumerable.Range(0, CharacterCatalogue.Count)
        from car in Enumerable.Range(0, CarResources.CarCount)
        select new object[] { character, car };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TheCharacterGetsInDrivesOffAndGetsOut(int character, int car)
    {
        using var rig = new DrivingRig(DriveScene.Name, sessionCar: car, onFootCharacter: character);
        // Half a second, 25 frames, runs before the walker and its bones are looked up.
        rig.Frames(FramesPerSecond / 2);
        var walker = (Character)Config.MyCharacter!;
        var interaction = walker.interaction!;
        var hips = Bone(walker, B.Hips);

        rig.Script.Hold(Key.E, 2);
        // Both conditions are needed: the character has to be in the seated state and the controls
        // have to belong to the car before W can drive it. The limit is 12 × 50 = 600 frames.
        Assert.True(
            rig.FramesUntil(() => interaction.GetState() == State.ContinuouslyInteract && Config.PlayerControl == Config.PlayerControlEnum.Car, 12 * FramesPerSecond),
            $"never seated: {interaction.GetState()}, control {Config.PlayerControl}, body at {Local(rig, walker.body!.Position)} in the car's frame");
        // One more second passes before the seated pose is taken as the reference for the drive.
        rig.Frames(FramesPerSecond);
        var seated = Local(rig, hips.Position);
        Assert.True(InsideBody(rig, seated), $"the seated hips at {seated} are outside the car's body");

        var start = rig.Player.Transform.Position;
        rig.Script.Hold(Key.W);
        rig.Frames(3 * FramesPerSecond);
        rig.Script.Release(Key.W).Hold(Key.Space);
        Assert.True(Vector3.Distance(start, rig.Player.Transform.Position) > 5f, $"the car moved {Vector3.Distance(start, rig.Player.Transform.Position):0.0} m");
        // Comparing car-local positions cancels the car's own travel, so just the hips' shift in
        // the seat counts against the 15 cm.
        Assert.True(Vector3.Distance(seated, Local(rig, hips.Position)) < 0.15f, $"the driver moved from {seated} to {Local(rig, hips.Position)} in the car");
        // Space stays held until the speed is below 1 km/h, so the get-out key is pressed with the
        // car practically at rest.
        Assert.True(rig.FramesUntil(() => rig.Kit.speed < 1f, 8 * FramesPerSecond), $"the car never stopped: {rig.Kit.speed:0} km/h");
        rig.Script.Release(Key.Space);

        rig.Script.Hold(Key.R, 2);
        Assert.True(
            rig.FramesUntil(() => interaction.GetState() == State.Move && Config.PlayerControl == Config.PlayerControlEnum.Character, 8 * FramesPerSecond),
            $"never out: {interaction.GetState()}, control {Config.PlayerControl}");
        var outside = Local(rig, walker.body!.Position);
        // The driver's side is at negative X, so the body must lie beyond the left edge of the
        // car's box.
        Assert.True(outside.X < -HalfWidth(rig), $"got out at {outside} in the car's frame, not beside the driver's side");

        // On foot the on-screen controls, and with them the keys, come back a few seconds after the switch.
        var stood = walker.body.Position;
        rig.Script.Hold(Key.W);
        // Eight seconds leave room for the delay before the keys work again; W is held throughout
        // and the wait ends at 40 cm of travel.
        Assert.True(rig.FramesUntil(() => Vector3.Distance(stood, walker.body.Position) > 0.4f, 8 * FramesPerSecond), "the character does not walk again");
        Assert.True(walker.Transform.Up.Y > 0.99f, $"the character leans: up is {walker.Transform.Up}");
        // Hips are expected at about half the model's height: a 1.8 m model needs them 0.6 to 1.2
        // m above the body's position.
        Assert.True(MathF.Abs(hips.Position.Y - walker.body.Position.Y - (CharacterCatalogue.Models[character].Height * 0.5f)) < 0.3f, "the model does not stand on the body");
    }

    /// <summary>
    /// Searches the animated model's hierarchy with an explicit stack and throws when the name is
    /// missing, so a wrong bone name fails clearly.
    /// </summary>
    private static Transform Bone(Character character, string name)
    {
        var stack = new Stack<Transform>();
        stack.Push(character.animatorMovement!.Transform);
        while (stack.TryPop(out var node))
        {
            if (node.SceneObject.Name == name)
            {
                return node;
            }

            for (var i = 0; i < node.ChildCount; i++)
            {
                stack.Push(node.GetChild(i));
            }
        }

        throw new InvalidOperationException($"no bone {name}");
    }

    /// <summary>
    /// Undoes the car's position and then its rotation; scale is not taken into account.
    /// </summary>
    private static Vector3 Local(DrivingRig rig, Vector3 world)
    {
        var car = rig.Player.Transform;
        return Vector3.Transform(world - car.Position, Quaternion.Inverse(car.Rotation));
    }

    /// <summary>
    /// Mesh bounds are in the body's own space, so adding its local position moves them into the
    /// car's frame. Rotation or scale on the body would not be included.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) BodyBox(DrivingRig rig)
    {
        var body = rig.Player.Transform.Find(CarFactory.BodyName)!;
        var bounds = body.SceneObject.GetBehaviour<MeshRenderer>()!.Mesh!.Bounds;
        return (bounds.Min + body.LocalPosition, bounds.Max + body.LocalPosition);
    }

    private static bool InsideBody(DrivingRig rig, Vector3 local)
    {
        var (min, max) = BodyBox(rig);
        return local.X > min.X && local.X < max.X && local.Y > min.Y && local.Y < max.Y && local.Z > min.Z && local.Z < max.Z;
    }

    /// <summary>
    /// Takes the left edge as the half width: a box starting at X = -0.9 gives 0.9.
    /// </summary>
    private static float HalfWidth(DrivingRig rig) => -BodyBox(rig).Min.X;
}
