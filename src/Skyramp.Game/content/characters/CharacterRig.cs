using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// Puts a walking character in the scene: a rig root holding the physics body ("Character", a
/// capsule that never tips over) and the animated model that follows it.
/// </summary>
public static class CharacterRig
{
    public const string RootName = "CharacterRig";

    /// <summary>Kilograms of the body: an adult, so a car's bump pushes it and a crate does not.</summary>
    public const float BodyMass = 70f;

    /// <summary>Metres: the capsule's radius, about the shoulders' half width.</summary>
    public const float BodyRadius = 0.25f;

    /// <summary>
    /// Makes character <paramref name="number"/> (clamped to the six, with a log line) standing at
    /// <paramref name="position"/>, facing <paramref name="yawDegrees"/>; returns its
    /// <see cref="Character"/>, already registered as the scene's character.
    /// </summary>
    public static Character Create(Engine engine, int number, Vector3 position, float yawDegrees)
    {
        var index = CharacterCatalogue.Clamp(number);
        var root = new SceneObject(RootName, engine);
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);

        var model = LoadModel(engine, index);
        model.Transform.SetParent(root.Transform, keepWorldPose: false);
        model.AddBehaviour<AnimatorMovement>();
        model.AddBehaviour<AnimatorEvents>();
        model.AddBehaviour<IKController>();
        model.AddBehaviour<FootStepController>();

        var height = CharacterCatalogue.Models[index].Height;
        var bodyObject = new SceneObject(Character.ObjectName, engine) { Layer = GameLayers.Character };
        bodyObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        bodyObject.AddBehaviour(new CapsuleCollider { Radius = BodyRadius, Height = height, Center = new Vector3(0f, height / 2f, 0f), Friction = 0f });
        var body = bodyObject.AddBehaviour(new RigidBody { Mass = BodyMass, FreezeRotation = true, NeverSleep = true });

        // The capsule holds the model's bones: testing it against each of them every step was most
        // of what a walking character cost the physics step, for overlaps nothing listens to.
        foreach (var bone in model.GetBehavioursInChildren<RigidBody>())
        {
            body.KeepApartFrom(bone);
        }

        bodyObject.AddBehaviour<CharacterSteer>();
        bodyObject.AddBehaviour<CharacterInteraction>();
        var character = bodyObject.AddBehaviour<Character>();

        if (Config.MyBlood is { } blood)
        {
            blood.isMale = CharacterCatalogue.IsMale(index);
        }

        return character;
    }

    private static SceneObject LoadModel(Engine engine, int index)
    {
        var path = ResourcePaths.Character(index);
        if (engine.Resources.Load(path) is { } loaded)
        {
            return loaded;
        }

        Log.Warning($"CharacterRig: resource '{path}' is not registered; building the model directly.");
        return CharacterFactory.Create(engine, CharacterCatalogue.Models[index]);
    }
}
