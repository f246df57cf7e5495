/*
 * Checks that each kind of tween writes the right property in the right space, and that rotations
 * blend by angle. The first test runs all kinds at once for five frames, the full 0.1 s, so a
 * tween that wrote to another's property would spoil one of the final values.
 */
using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using static Skyramp.Tests.Tween.TweenFixture;

namespace Skyramp.Tests.Tween;

public class TweenKindTests
{
    [Fact]
    public void EachKindDrivesItsOwnPropertyInItsOwnSpace()
    {
        var engine = new Engine();
        var tweens = TweenEngine.Of(engine);
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(100f, 0f, 0f);
        // An offset and a scale on the parent make world and local values differ, so a mix-up of
        // the two spaces shows.
        parent.LocalScale = new Vector3(2f);
        var world = new SceneObject("world").Transform;
        var local = new SceneObject("local").Transform;
        // Without keeping the world pose, both children keep their local zero and so start at
        // world x = 100.
        world.SetParent(parent, keepWorldPose: false);
        local.SetParent(parent, keepWorldPose: false);
        var turned = Rotations.Euler(0f, 90f, 0f);
        var bar = NewPanel();
        var reported = Vector3.Zero;

        tweens.Move(world, new Vector3(104f, 0f, 0f), 0.1f);
        tweens.MoveLocal(local, new Vector3(4f, 0f, 0f), 0.1f);
        tweens.Scale(local, new Vector3(3f, 1f, 1f), 0.1f);
        tweens.Rotate(world, turned, 0.1f);
        tweens.RotateLocal(local, turned, 0.1f);
        tweens.Fill(bar, 0.8f, 0.1f);
        tweens.Fade(bar, 0.25f, 0.1f);
        tweens.Value(Vector3.Zero, new Vector3(1f, 2f, 3f), 0.1f, v => reported = v);

        Frames(engine, 5);

        // World 104 under this parent is (104 - 100) / 2 = 2 locally, while the local move ends at
        // 4 as given.
        Assert.Equal(new Vector3(2f, 0f, 0f), world.LocalPosition);
        Assert.Equal(new Vector3(104f, 0f, 0f), world.Position);
        Assert.Equal(new Vector3(4f, 0f, 0f), local.LocalPosition);
        Assert.Equal(new Vector3(3f, 1f, 1f), local.LocalScale);
        Assert.Equal(90f, world.EulerAngles.Y, 3);
        Assert.Equal(90f, local.LocalEulerAngles.Y, 3);
        Assert.Equal(0.8f, bar.FillAmount);
        Assert.Equal(0.25f, bar.Alpha);
        Assert.Equal(new Vector3(1f, 2f, 3f), reported);
    }

    [Fact]
    public void ARotationHalfwayIsHalfTheTurn()
    {
        var engine = new Engine();
        var wheel = new SceneObject("wheel").Transform;
        TweenEngine.Of(engine).Rotate(wheel, Rotations.Euler(0f, 120f, 0f), 0.1f);

        Frames(engine, 1);
        // One frame of five is a fifth of the turn: 0.2 * 120 = 24 degrees. A normalised straight
        // blend of the quaternions would give about 21.8.
        Assert.Equal(24f, wheel.EulerAngles.Y, 2);
    }
}
