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
/// A headless engine in play with a ground box (its top at y = 0), the level's control settings, a
/// main camera looking along +Z, and a real character rig standing at the origin facing the camera's way.
/// </summary>
internal sealed class WalkRig : IDisposable
{
    public const float Frame = 0.02f;

    public WalkRig(int number = 0, Vector3? cameraForward = null)
    {
        GameState.ResetAll();
        Engine = new Engine();
        World = PhysicsWorld.Of(Engine);
        CharacterResources.Register(Engine);
        var ground = new SceneObject("ground", Engine);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddBehaviour(new BoxCollider { Size = new Vector3(60f, 1f, 60f) });
        Settings = new SceneObject("controls", Engine).AddBehaviour<ControlSettings>();
        Camera = new SceneObject("Main Camera", Engine) { Tag = RenderCamera.MainCameraTag };
        Camera.AddBehaviour<RenderCamera>();
        Camera.Transform.Position = new Vector3(0f, 2f, -4f);
        Camera.Transform.Rotation = Rotations.LookRotation(cameraForward ?? Vector3.UnitZ, Vector3.UnitY);
        Character = CharacterRig.Create(Engine, number, Vector3.Zero, 0f);
        Config.Step = Config.stepInGame;
        Config.PlayerControl = Config.PlayerControlEnum.Character;
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public ControlSettings Settings { get; }

    public SceneObject Camera { get; }

    public Character Character { get; }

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
        return MathF.Atan2(Vector3.Cross(camera, flat).Y * -1f, Vector3.Dot(camera, flat)) * Rotations.Rad2Deg;
    }

    public void Dispose()
    {
        World.Dispose();
        GameState.ResetAll();
    }
}
