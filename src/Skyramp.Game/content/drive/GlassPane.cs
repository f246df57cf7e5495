/*
 * Builds a breakable pane between two posts and prepares what replaces it when it shatters. The
 * short Build places the pane across the road and hands over to the general one, which takes any
 * foot point, size and heading. The pane carries a trigger, a sound source and a BreakableGlass,
 * which is given Shards as a factory and the synthesised clip. Shards therefore makes its pieces
 * only when that factory is called, while the clip is made along with the first pane.
 */
using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>A pane of glass across the road between two posts; the car bursts through it into shards.</summary>
internal static class GlassPane
{
    public const string Name = "Glass pane";

    private const float Thickness = 0.12f;
    private const int ShardColumns = 4;
    private const int ShardRows = 2;
    private const float ShardMassKg = 4f;

    /// <summary>
    /// Synthesised on first use and then shared, so further panes reuse the same clip.
    /// </summary>
    private static readonly Lazy<AudioClip> ShatterClip = new(BuildShatter);
    private static readonly Color PostColor = Color.FromHex(0x3C4048);

    public static SceneObject Build(LevelBuilder level, DriveMaterials materials) =>
        Build(level, materials, new Vector3(DriveLayout.RoadX, DriveLayout.GroundY, DriveLayout.GlassZ), 2f * DriveLayout.RoadHalfWidth, DriveLayout.GlassHeight, 0f);

    /// <summary>A pane standing on <paramref name="foot"/> (the middle of its bottom edge), across a heading of <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Build(LevelBuilder level, DriveMaterials materials, Vector3 foot, float width, float height, float yaw)
    {
        var size = new Vector3(width, height, Thickness);
        var center = foot + new Vector3(0f, size.Y / 2f, 0f);
        // The pane's width axis after the yaw, so the posts stay at its ends whatever the heading.
        var across = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0f, yaw, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The 0.3 is half a post's width, so the post's inner face meets the pane's edge: 8.3
            // m from the middle for a 16 m pane. The post is 1 m taller than the pane and raised
            // by half of that, which keeps its base level with the foot and leaves 1 m above the
            // glass.
            var post = center + (across * side * ((width / 2f) + 0.3f)) + new Vector3(0f, 0.5f, 0f);
            level.Box("Glass post", post, new Vector3(0.6f, size.Y + 1f, 0.6f), materials.Painted, PostColor, GameLayers.CameraObstacle, yaw);
        }

        var pane = level.Child(Name, 0);
        pane.Transform.Position = center;
        pane.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        pane.AddBehaviour(new MeshRenderer { Mesh = Primitives.Box(size), Material = materials.Glass });
        // A trigger reports the car without stopping it, so the car keeps going through the pane.
        pane.AddBehaviour(new BoxCollider { Size = size, IsTrigger = true });
        pane.AddBehaviour(new AudioSource { PlayOnCreate = false, SpatialBlend = 1f });
        // The factory captures the size, so the shards fit this pane's own width and height.
        pane.AddBehaviour(new BreakableGlass
        {
            Replacements = { engine => Shards(engine, size) },
            ShatterSoundClips = { ShatterClip.Value },
        });
        return pane;
    }

    /// <summary>The pane in pieces, which fall once placed; they take the pane's material.</summary>
    private static SceneObject Shards(Engine engine, Vector3 paneSize)
    {
        var shards = new SceneObject("Glass shards", engine);
        // A 16 by 5 m pane gives cells of 4 by 2.5 m.
        var piece = new Vector3(paneSize.X / ShardColumns, paneSize.Y / ShardRows, paneSize.Z);
        // Each piece is shrunk to 92% of its cell, which leaves gaps between neighbours; all the
        // shards share this one mesh.
        var mesh = Primitives.Box(piece * 0.92f);
        for (var row = 0; row < ShardRows; row++)
        {
            for (var column = 0; column < ShardColumns; column++)
            {
                var shard = new SceneObject("Shard", engine);
                shard.Transform.SetParent(shards.Transform, keepWorldPose: false);
                // Cell centres measured from the pane's middle, since the pane's own origin is its
                // centre: at 16 by 5 m the columns lie at -6, -2, 2 and 6 and the rows at -1.25
                // and 1.25.
                shard.Transform.LocalPosition = new Vector3(((column + 0.5f) * piece.X) - (paneSize.X / 2f), ((row + 0.5f) * piece.Y) - (paneSize.Y / 2f), 0f);
                // A different tilt along each row, from -7 to 21 degrees, breaks up the regular
                // grid.
                shard.Transform.LocalRotation = Rotations.Euler(0f, 0f, (column - row) * 7f);
                shard.AddBehaviour(new MeshRenderer { Mesh = mesh });
            }
        }

        // Takes the same shrunken size as the mesh; change both together or the shards' size no
        // longer matches what is drawn.
        shards.AddBehaviour(new LooseShards { MassKg = ShardMassKg, Size = piece * 0.92f });
        return shards;
    }

    /// <summary>A bright crack and a shower of high tinkles.</summary>
    private static AudioClip BuildShatter()
    {
        var crack = Synth.Noise(0.35f, seed: 41).HighPass(2500f).Decay(0.06f, attack: 0.001f).Gain(0.8f);
        var tinkle = Synth.Noise(0.9f, seed: 43).BandPass(6500f, q: 3f).Decay(0.25f, attack: 0.02f).Gain(0.5f);
        var ring = Synth.Tone(Waveform.Sine, 3150f, 0.6f).Decay(0.12f).Gain(0.12f);
        // The ring enters 0.05 s into the tinkle and lasts 0.6 s, so it ends within the tinkle's
        // 0.9 s.
        return Synth.Mix(crack, tinkle.Add(ring, atSeconds: 0.05f)).ToClip("glass/shatter");
    }
}
