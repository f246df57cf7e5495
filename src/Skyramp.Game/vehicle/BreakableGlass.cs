/*
 * Turns contact with the car or the walking character into a one-time break. The trigger handler
 * filters by layer and calls Break, which can also be called directly; it sets the flag, places
 * shards, starts the sound, hides the pane, disables its colliders, schedules the clean-up and
 * then pushes nearby bodies. The pane's object outlives the break by DestroyTime, since it carries
 * the audio source and the pending ClearAway.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>A glass pane (a trigger) that shatters when the car or the walking character goes through it, pushing what is near.</summary>
public sealed class BreakableGlass : Behaviour
{
    public const float ShatterVolume = 0.43f;
    public const float BlastForce = 3f;
    public const float BlastRadius = 5f;

    /// <summary>Shattered-glass templates; the first is used.</summary>
    public List<Func<Engine, SceneObject>> Replacements = new();

    public List<AudioClip> ShatterSoundClips = new();

    /// <summary>Seconds the shards and the pane stay after the break.</summary>
    public float DestroyTime = 3f;

    public bool isBroken;

    private AudioSource? _sound;

    protected override void OnCreate() => _sound = GetBehaviour<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer is GameLayers.PlayerCar or GameLayers.Character)
        {
            Break(other.Transform.Position);
        }
    }

    /// <summary>Once only: shards in place of the pane, a shatter sound, and a push on every body within 5 m of <paramref name="position"/>.</summary>
    public void Break(Vector3 position)
    {
        if (isBroken)
        {
            return;
        }

        // Set before the work below, so another collider entering later cannot add more shards or
        // a second push.
        isBroken = true;
        var pane = GetBehaviour<MeshRenderer>();
        // With no template the shards stay null and the pane simply vanishes, still with its push.
        var shards = Replacements.Count > 0 ? PlaceShards(Replacements[0], pane?.Material) : null;
        PlayShatter();
        if (pane != null)
        {
            pane.Enabled = false;
        }

        foreach (var collider in SceneObject.GetBehaviours<Collider>())
        {
            collider.Enabled = false;
        }

        Invoke(nameof(ClearAway), () => ClearAway(shards), DestroyTime);
        PushBodiesAround(position);
    }

    private SceneObject PlaceShards(Func<Engine, SceneObject> template, Material? paneMaterial)
    {
        var shards = template(Engine);
        shards.Transform.Position = Transform.Position;
        shards.Transform.Rotation = Transform.Rotation;
        shards.Transform.LocalScale = Transform.LocalScale;
        if (paneMaterial != null)
        {
            // Inactive renderers are included, so pieces switched on later also match the pane.
            foreach (var renderer in shards.GetBehavioursInChildren<MeshRenderer>(includeInactive: true))
            {
                renderer.Material = paneMaterial;
            }
        }

        return shards;
    }

    private void PlayShatter()
    {
        // Without a source or clips the glass breaks silently, and the random pick below never
        // indexes an empty list.
        if (_sound == null || ShatterSoundClips.Count == 0)
        {
            return;
        }

        _sound.Clip = ShatterSoundClips[GameRandom.Looks.Range(0, ShatterSoundClips.Count)];
        _sound.Volume = ShatterVolume;
        _sound.Play();
    }

    private void ClearAway(SceneObject? shards)
    {
        if (shards != null)
        {
            Engine.Destroy(shards);
        }

        Engine.Destroy(SceneObject);
    }

    private void PushBodiesAround(Vector3 position)
    {
        // The sphere can return several colliders of one body; Add succeeds only for the first, so
        // a body with four colliders gets one impulse, not four.
        var pushed = new HashSet<RigidBody>();
        foreach (var collider in PhysicsWorld.Of(Engine).OverlapSphere(position, BlastRadius))
        {
            if (collider.AttachedRigidBody is { } body && pushed.Add(body))
            {
                body.AddExplosionForce(BlastForce, position, BlastRadius, 0f, ForceMode.Impulse);
            }
        }
    }
}
