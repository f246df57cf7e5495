using System.Numerics;
using Skyramp.Platform.Render;
using RenderCamera = Skyramp.Platform.Render.Camera;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content;

/// <summary>
/// A still picture that shows the axes are drawn the right way round: from a camera looking
/// down +Z, the red box (+X) is on the right, the green one (+Y) above, the blue one (+Z) ahead.
/// On the left, of two one-sided panels only the yellow one facing the camera shows; the magenta
/// one turns its back and must be culled.
/// </summary>
public static class AxisCheckScene
{
    public const string Name = "AxisCheck";

    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);
    public static readonly Vector3 RedPosition = new(4f, 0f, 0f);
    public static readonly Vector3 GreenPosition = new(0f, 3f, 0f);
    public static readonly Vector3 BluePosition = new(0f, 0f, 8f);
    public static readonly Vector3 FacingPanelPosition = new(-4f, -1.5f, 0f);
    public static readonly Vector3 BackTurnedPanelPosition = new(-4f, 1.5f, 0f);

    public static void Build(Engine engine)
    {
        var camera = new SceneObject("Main Camera", engine) { Tag = RenderCamera.MainCameraTag };
        camera.Transform.Position = CameraPosition;
        camera.AddBehaviour<RenderCamera>();

        var cube = Primitives.Box(Vector3.One * 1.5f);
        AddMarker(engine, "+X", cube, RedPosition, Color.Red);
        AddMarker(engine, "+Y", cube, GreenPosition, Color.Green);
        AddMarker(engine, "+Z", cube, BluePosition, Color.Blue);

        // A plane faces up; pitched by ±90° it faces −Z (the camera) or +Z (away).
        var panel = Primitives.Plane(2f, 2f);
        AddMarker(engine, "Facing", panel, FacingPanelPosition, Color.Yellow).Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        AddMarker(engine, "Back turned", panel, BackTurnedPanelPosition, Color.Magenta).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
    }

    private static SceneObject AddMarker(Engine engine, string name, Mesh mesh, Vector3 position, Color color)
    {
        var marker = new SceneObject(name, engine);
        marker.Transform.Position = position;
        marker.AddBehaviour(new MeshRenderer { Mesh = mesh, Material = new Material { Name = name, Color = color, Lit = false } });
        return marker;
    }
}
