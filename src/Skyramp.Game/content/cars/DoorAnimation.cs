using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// The driver's door swinging open on its front hinge while a character climbs in or out, and
/// shutting again behind it. Timed against the climbs: the handle is pulled as the climb's door
/// sound plays, and the door shuts once the character is in its seat or back on its feet.
/// </summary>
internal static class DoorAnimation
{
    /// <summary>How far the door swings out, in degrees about the hinge.</summary>
    public const float OpenDegrees = 65f;

    private const float Swing = 0.45f;
    private const float Shut = 0.55f;

    /// <summary>Adds the door's player to the car's root, so it finds the hinge below it even once the door's skin has gone.</summary>
    public static Animator Add(CarRig rig, Transform hinge) =>
        rig.Root.AddBehaviour(new Animator { Graph = Graph(hinge.SceneObject.Name, hinge.LocalRotation) });

    private static AnimatorGraph Graph(string hinge, Quaternion closed)
    {
        var open = closed * Rotations.Euler(0f, OpenDegrees, 0f);
        AnimationClip Clip(string name, float shutFrom)
        {
            var pulled = CharacterClips.DoorSoundAt;
            var track = BoneTrack.Rotations(
                hinge,
                (0f, closed),
                (pulled, closed),
                (pulled + Swing, open),
                (shutFrom, open),
                (shutFrom + Shut, closed));
            return new AnimationClip(name, shutFrom + Shut, loop: false).Track(track);
        }

        // In: shut once the legs are inside, just before the seated event. Out: once standing.
        return AnimatorGraph.OfClips(Clip(InteractionCar.DoorInClip, CharacterClips.SeatedAt - 0.25f), Clip(InteractionCar.DoorOutClip, CharacterClips.StandingAt));
    }
}
