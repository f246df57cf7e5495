using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.Menus;

/// <summary>
/// Fits the level to the graphics quality: how far the main camera sees, how far each scenery
/// layer is drawn, and whether decoration objects and scenery effects are there at all. Each
/// distance is a (low, medium, high) triple picked by <see cref="Config.Quality"/>.
/// </summary>
public sealed class ManageQuality : Behaviour
{
    /// <summary>Objects with this tag are hidden at the lowest quality, like <see cref="HideObjects"/>.</summary>
    public const string DecorationTag = "Decoration";

    /// <summary>Particle emitters and trails in objects with this tag stop at the lowest quality, like <see cref="EffectObjects"/>.</summary>
    public const string EffectTag = "SceneryEffect";

    /// <summary>What <see cref="SetQuality"/> takes for the lowest level; any other value is a higher one.</summary>
    public const float LowestLevel = 0f;

    public Vector3 CameraDistance_C = new(500f, 900f, 1300f);

    public Vector3 CameraCullingSmall_C = new(125f, 140f, 180f);

    public Vector3 CameraCullingMedium_C = new(250f, 280f, 380f);

    public Vector3 CameraCullingLarge_C = new(450f, 600f, 800f);

    /// <summary>The camera to fit; the scene's main camera when not set.</summary>
    public RenderCamera? mainCamera;

    /// <summary>Shown only above the lowest quality.</summary>
    public List<SceneObject> HideObjects = new();

    /// <summary>Their particle emitters and trails (children included) run only above the lowest quality.</summary>
    public List<SceneObject> EffectObjects = new();

    /// <summary>The far clip distance in metres, as last applied.</summary>
    public float CameraDistance { get; private set; }

    public float CameraCullingSmall { get; private set; }

    public float CameraCullingMedium { get; private set; }

    public float CameraCullingLarge { get; private set; }

    /// <summary>The level <see cref="SetQuality"/> takes for a quality setting.</summary>
    public static float LevelOf(int quality) => quality switch
    {
        < 0 => LowestLevel,
        0 => 0.5f,
        _ => 1f,
    };

    public void SetQuality(float level)
    {
        CameraDistance = Utils.QualityToV3(CameraDistance_C);
        CameraCullingSmall = Utils.QualityToV3(CameraCullingSmall_C);
        CameraCullingMedium = Utils.QualityToV3(CameraCullingMedium_C);
        CameraCullingLarge = Utils.QualityToV3(CameraCullingLarge_C);
        if ((mainCamera ?? RenderCamera.MainOf(Engine)) is { } view)
        {
            view.FarClip = CameraDistance;

            // 0 keeps a layer out to the far clip.
            var distances = new float[RenderCamera.LayerCount];
            distances[GameLayers.NearScenery] = CameraCullingSmall;
            distances[GameLayers.MidScenery] = CameraCullingMedium;
            distances[GameLayers.FarScenery] = CameraCullingLarge;
            view.LayerCullDistances = distances;
        }

        var full = level != LowestLevel;
        foreach (var decoration in HideObjects)
        {
            if (!decoration.IsDestroyed)
            {
                decoration.SetActive(full);
            }
        }

        foreach (var effect in EffectObjects)
        {
            if (!effect.IsDestroyed)
            {
                SwitchEffects(effect, full);
            }
        }
    }

    protected override void OnStart()
    {
        AddTagged(DecorationTag, HideObjects);
        AddTagged(EffectTag, EffectObjects);
        SetQuality(LevelOf(Config.Quality));
    }

    // Switched as behaviours rather than by their emitting flag, which the car's own effects also drive.
    private static void SwitchEffects(SceneObject effect, bool on)
    {
        foreach (var emitter in effect.GetBehavioursInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.Enabled = on;
        }

        foreach (var trail in effect.GetBehavioursInChildren<TrailRenderer>(includeInactive: true))
        {
            trail.Enabled = on;
        }
    }

    private void AddTagged(string tag, List<SceneObject> into)
    {
        foreach (var sceneObject in Engine.Objects)
        {
            if (sceneObject.CompareTag(tag) && !sceneObject.IsDestroyed && !into.Contains(sceneObject))
            {
                into.Add(sceneObject);
            }
        }
    }
}
