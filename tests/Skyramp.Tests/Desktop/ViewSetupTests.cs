/*
 * Checks the camera mathematics without drawing: points go through the matrices of ViewSetup.For,
 * are divided by W and are compared with where they should appear in the picture. The cases guard
 * the conventions the renderer depends on: which way is right and up, the depth range, the winding
 * of front faces and the row of the sky's horizon.
 */
using System.Numerics;
using Skyramp.Desktop.Render;
using Skyramp.Platform.Mathx;

namespace Skyramp.Tests.Desktop;

public class ViewSetupTests
{
    /// <summary>
    /// Right turns with the yaw: at 90 degrees the camera looks along +X and its right is −Z, hence
    /// (10, 0, -3) for a point 10 ahead and 3 to the right.
    /// </summary>
    public static TheoryData<string, float, Vector3, Vector3, Vector3> Views() => new()
    {
        // name, camera yaw, a point ahead, a point to the camera's right, a point above
        { "looking down +Z", 0f, new(0f, 0f, 10f), new(3f, 0f, 10f), new(0f, 3f, 10f) },
        { "looking down +X", 90f, new(10f, 0f, 0f), new(10f, 0f, -3f), new(10f, 3f, 0f) },
        { "looking down -Z", 180f, new(0f, 0f, -10f), new(-3f, 0f, -10f), new(0f, 3f, -10f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheCameraRightIsOnTheRightOfThePictureAndUpIsUp(string name, float yaw, Vector3 ahead, Vector3 right, Vector3 above)
    {
        var view = ViewSetup.For(Vector3.Zero, Rotations.Euler(0f, yaw, 0f), 60f, 0.3f, 1000f, 16f / 9f);

        var centre = Ndc(view.ToClip(ahead));
        Assert.True(MathF.Abs(centre.X) < 1e-4f && MathF.Abs(centre.Y) < 1e-4f, $"{name}: ahead lands at {centre}");
        Assert.True(Ndc(view.ToClip(right)).X > 0.1f, $"{name}: the camera's right is drawn left of centre");
        Assert.True(Ndc(view.ToClip(above)).Y > 0.1f, $"{name}: up is drawn below centre");
    }

    [Fact]
    public void DepthRunsFromTheNearPlaneToTheFarPlane()
    {
        var view = ViewSetup.For(Vector3.Zero, Quaternion.Identity, 60f, 0.5f, 200f, 1f);

        // After the division by W, depth must fill GL's range, −1 at the near plane and 1 at the
        // far plane.
        Assert.Equal(-1f, Ndc(view.ToClip(new Vector3(0f, 0f, 0.5f))).Z, 1e-4f);
        Assert.Equal(1f, Ndc(view.ToClip(new Vector3(0f, 0f, 200f))).Z, 1e-3f);
    }

    [Fact]
    public void AFrontFaceIsWoundClockwiseOnScreenSoTheRendererCullsGlFrontFaces()
    {
        var view = ViewSetup.For(Vector3.Zero, Quaternion.Identity, 60f, 0.3f, 1000f, 1f);
        // Front towards the camera at the origin: (b − a) × (c − a) points along −Z.
        Vector3 a = new(-1f, -1f, 5f), b = new(-1f, 1f, 5f), c = new(1f, 1f, 5f);
        // Here b − a is (0, 2, 0) and c − a is (2, 2, 0), so the cross product is (0, 0, −4).
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0f);

        var model = ViewSetup.ModelToRender(Matrix4x4.Identity);
        var pa = ScreenOf(view, model, a);
        var pb = ScreenOf(view, model, b);
        var pc = ScreenOf(view, model, c);
        // Twice the triangle's area, with a sign for its direction. Y points up in these
        // coordinates, so a negative value means clockwise.
        var signedArea = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pc.X - pa.X) * (pb.Y - pa.Y));

        Assert.True(signedArea < 0f, "a game front face must reach GL clockwise");
    }

    /// <summary>
    /// Rows count down from the top of a 720-row picture. Looking 20 degrees down puts the horizon
    /// tan 20 / tan 30, about 0.63, of the half height above centre, near row 133. Close to
    /// straight up or down it leaves the picture and is held at row 720 or 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 360, 360)]
    [InlineData(20f, 1, 359)]
    [InlineData(-20f, 361, 719)]
    [InlineData(89.9f, 0, 0)]
    [InlineData(-89.9f, 720, 720)]
    public void TheSkyHorizonSitsWhereTheLevelLineCrossesThePicture(float pitchDown, int lowestRow, int highestRow)
    {
        var view = ViewSetup.For(new Vector3(0f, 5f, 0f), Rotations.Euler(pitchDown, 0f, 0f), 60f, 0.3f, 1000f, 16f / 9f);

        Assert.InRange(SkyPainter.HorizonY(view, 720), lowestRow, highestRow);
    }

    private static Vector3 Ndc(Vector4 clip) => new Vector3(clip.X, clip.Y, clip.Z) / clip.W;

    private static Vector2 ScreenOf(in CameraView view, Matrix4x4 renderModel, Vector3 local)
    {
        // System.Numerics multiplies row vectors from the left, so the model matrix must stand
        // before the view projection to be applied first.
        var clip = Vector4.Transform(new Vector4(local, 1f), renderModel * view.ViewProjection);
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }
}
