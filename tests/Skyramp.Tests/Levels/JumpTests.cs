/*
 * Turns the ramp pieces of the level files into test cases and drives a simulated car at them.
 * Jumps walks the files and yields a file name with the ramp's index in that level's piece list;
 * the theory loads the level again and uses the index to find the ramp and its landing. The car
 * starts behind the ramp's foot, gets its speed in one go, and is stepped frame by frame until it
 * passes a point beyond the landing or the frames run out.
 */
using System.Numerics;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Mathx;
using Skyramp.Tests.GameInput;

namespace Skyramp.Tests.Levels;

/// <summary>A real car driven straight at every jump of every level at a racing speed lands on the road beyond it.</summary>
[Collection(SharedState.Name)]
public class JumpTests
{
    /// <summary>A car arriving this fast (m/s) on the run-up clears every jump; the circuits are driven faster.</summary>
    private const float ArrivalSpeed = 24f;

    private const float RunUpMetres = 30f;
    private const float BeyondMetres = 15f;

    /// <summary>Long enough for a jump filmed in slow motion.</summary>
    private const int MaxFrames = 1200;

    public static TheoryData<string, int> Jumps()
    {
        // The index counts pieces of every type, not ramps alone, because the theory uses it
        // directly on the same list.
        var jumps = new TheoryData<string, int>();
        foreach (var file in LevelRig.AllFiles)
        {
            var pieces = LevelRig.LoadAny(file).Level.Pieces!;
            for (var i = 0; i < pieces.Count; i++)
            {
                if (pieces[i].Type == PieceTypes.Ramp)
                {
                    jumps.Add(file, i);
                }
            }
        }

        return jumps;
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public void ACarAtRacingSpeedClearsTheJumpAndLandsOnTheRoad(string file, int ramp)
    {
        var level = LevelRig.LoadAny(file);
        using var rig = new DrivingRig(ground: engine => LevelLoader.Build(engine, level, "Level"));
        var piece = level.Level.Pieces![ramp];
        var forward = Headings.Forward(piece.Yaw);
        var foot = new Vector3(piece.At![0], piece.At[1], piece.At[2]);
        // Takes the first landing listed after the ramp, so a level file must list a ramp before
        // its own landing; with none after it, First throws.
        var landing = level.Level.Pieces.Skip(ramp).First(p => p.Type == PieceTypes.Landing);
        var landed = new Vector3(landing.At![0], landing.At[1], landing.At[2]) + (forward * BeyondMetres);

        rig.Kit.PlaceOnGround(foot - (forward * RunUpMetres), Rotations.Euler(0f, piece.Yaw, 0f));
        rig.Frames(1);
        Config.Step = Config.stepInGame;
        rig.Car.GetBehaviour<Skyramp.Platform.Physics.RigidBody>()!.Velocity = forward * ArrivalSpeed;
        rig.Script.Hold(Key.W);
        var passed = false;
        for (var frame = 0; frame < MaxFrames && !passed; frame++)
        {
            rig.Frames(1);
            // The dot product is the distance travelled past the target along the ramp's heading,
            // so sideways drift does not count and any yaw works.
            passed = Vector3.Dot(rig.Player.Transform.Position - landed, forward) > 0f;
        }

        var car = rig.Player.Transform.Position;
        Assert.True(passed, $"{file}: the car never got {BeyondMetres} m past the landing of ramp {ramp}; it is at {car}");
        Assert.InRange(car.Y, landed.Y - 0.5f, landed.Y + 3f);
        // An up component of 0.8 allows a tilt of about 37 degrees; a car on its side or roof
        // fails.
        Assert.InRange(Vector3.Dot(rig.Player.Transform.Up, Vector3.UnitY), 0.8f, 1f);
    }
}
