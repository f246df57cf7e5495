using System.Numerics;
using Skyramp.Platform.Animation;

namespace Skyramp.Game.Content.Characters;

/// <summary>One character's clips, made for its own limb lengths so its feet land where they should.</summary>
internal sealed class CharacterClips
{
    /// <summary>Seconds after the climb-in's start at which the character is seated.</summary>
    public const float SeatedAt = 2.05f;

    /// <summary>Seconds after the climb-out's start at which the character stands again.</summary>
    public const float StandingAt = 2.0f;

    public const float DoorSoundAt = 0.15f;

    private const float ClimbInLength = 2.3f;
    private const float ClimbOutLength = 2.2f;

    public CharacterClips(BodyMeasures measures)
    {
        var solver = new PoseSolver(measures);
        var baker = new ClipBaker(solver);
        var gait = new Gait(measures, solver);
        var seated = new SeatedPoses(measures, solver, gait.Idle(0f));

        Idle = baker.Bake("Idle", Gait.ClipLength, loop: true, gait.Idle);
        Walk = baker.Bake("Walk", Gait.ClipLength, loop: true, gait.Walk, t => new Vector3(0f, 0f, Gait.Speed * t))
            .Curve(CharacterAnimation.FootstepCurve, FootstepCurve());
        SteerLeft = baker.Bake("SteerLeft", 1f, loop: true, _ => seated.Seated(-1f));
        Seated = baker.Bake("Seated", 1f, loop: true, _ => seated.Seated(0f));
        SteerRight = baker.Bake("SteerRight", 1f, loop: true, _ => seated.Seated(1f));
        ClimbIn = baker.Bake("ClimbIn", ClimbInLength, loop: false, seated.Climb, SeatedPoses.ClimbRoot)
            .Event(DoorSoundAt, CharacterAnimation.PlayInteractionAudio)
            .Event(SeatedAt, CharacterAnimation.StartInteraction);

        // Climbing out is the climb in played backwards, carrying the character back out to the door.
        var seatedOffset = SeatedPoses.ClimbRoot(SeatedPoses.ClimbTime);
        float Backwards(float t) => MathF.Max(0f, SeatedPoses.ClimbTime - t);
        ClimbOut = baker.Bake("ClimbOut", ClimbOutLength, loop: false, t => seated.Climb(Backwards(t)), t => SeatedPoses.ClimbRoot(Backwards(t)) - seatedOffset)
            .Event(DoorSoundAt, CharacterAnimation.PlayInteractionAudio)
            .Event(StandingAt, CharacterAnimation.RetrieveControlToCharacter);
    }

    public AnimationClip Idle { get; }

    public AnimationClip Walk { get; }

    public AnimationClip SteerLeft { get; }

    public AnimationClip Seated { get; }

    public AnimationClip SteerRight { get; }

    public AnimationClip ClimbIn { get; }

    public AnimationClip ClimbOut { get; }

    /// <summary>
    /// +1 after a left heel strike, -1 after a right one, so the sign flips once per step. The
    /// flip is a steep ramp whose zero sits just after the strike, off the frame times a strike on
    /// a round time would land on: a frame reading exactly 0 would hide the step from a sign test.
    /// </summary>
    private static FloatCurve FootstepCurve()
    {
        const float before = 0.001f;
        const float after = 0.002f;
        var keys = new List<(float, float)> { (0f, 1f) };
        for (var step = 1; step < Gait.StridesPerClip * 2; step++)
        {
            var strike = Gait.HeelStrike(step);
            var sign = step % 2 == 0 ? 1f : -1f;
            keys.Add((strike - before, -sign));
            keys.Add((strike + after, sign));
        }

        keys.Add((Gait.ClipLength - after, -1f));
        keys.Add((Gait.ClipLength, 1f));
        return new FloatCurve(keys.ToArray());
    }
}
