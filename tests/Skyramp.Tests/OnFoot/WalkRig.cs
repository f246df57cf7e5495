using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.OnFoot;

/// <summary>
/// A headless engine in play, in a scene named <see cref="SceneName"/> (so a reload can be seen)
/// with a ground box (its top at y = 0), the level's control settings, a main camera looking along
/// <c>cameraForward</c> (+Z by default), and a real character rig standing at the origin facing +Z.
/// </summary>
internal sealed class WalkRig : IDisposable
{
    public const float Frame = 0.02f;

    public const string SceneName = "Walk";

    public WalkRig(int number = 0, Vector3? cameraForward = null)
    {
        GameState.ResetAll();
        Engine = new Engine();
        Engine.Scenes.Register(SceneName, _ => Build(number, cameraForward ?? Vector3.UnitZ));
        Engine.Scenes.Loaded += name => Reloads.Add(name);
        Engine.Scenes.Load(SceneName);
        Reloads.Clear();
        Config.Step = Config.stepInGame;
        Config.PlayerControl = Config.PlayerControlEnum.Character;
    }

    /// <summary>The scenes loaded since the rig was made.</summary>
    public List<string> Reloads { get; } = new();

    public Engine Engine { get; }

    public PhysicsWorld World { get; private set; } = null!;

    public ControlSettings Settings { get; private set; } = null!;

    public SceneObject Camera { get; private set; } = null!;

    public Character Character { get; private set; } = null!;

    private void Build(int number, Vector3 cameraForward)
    {
        World = PhysicsWorld.Of(Engine);
        CharacterResources.Register(Engine);
        var ground = new SceneObject("ground", Engine);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddBehaviour(new BoxCollider { Size = new Vector3(60f, 1f, 60f) });
        Settings = new SceneObject("controls", Engine).AddBehaviour<ControlSettings>();
        Camera = new SceneObject("Main Camera", Engine) { Tag = RenderCamera.MainCameraTag };
        Camera.AddBehaviour<RenderCamera>();
        Camera.Transform.Position = new Vector3(0f, 2f, -4f);
        Camera.Transform.Rotation = Rotations.LookRotation(cameraForward, Vector3.UnitY);
        Character = CharacterRig.Create(Engine, number, Vector3.Zero, 0f);
    }

    public Transform Body => Character.Transform;

    public Transform Model => Character.animatorMovement!.Transform;

    /// <summary>Holds the stick at (x sideways, y forward) for <paramref name="seconds"/>, as the router does each frame.</summary>
    public void Hold(float x, float y, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Character.InputPadX(x);
            Character.InputPadY(y);
            Engine.Tick(Frame);
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(Frame);
        }
    }

    /// <summary>Signed degrees from the camera's flat forward to <paramref name="direction"/>, right positive.</summary>
    public float DegreesRightOfCamera(Vector3 direction)
    {
        var camera = Vector3.Normalize(Camera.Transform.Forward with { Y = 0f });
        var flat = Vector3.Normalize(direction with { Y = 0f });
        return MathF.Atan2(Vector3.Cross(camera, flat).Y, Vector3.Dot(camera, flat)) * Rotations.Rad2Deg;
    }

    public void Dispose()
    {
        World.Dispose();
        GameState.ResetAll();
    }
}
