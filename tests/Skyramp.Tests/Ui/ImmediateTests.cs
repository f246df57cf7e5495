/*
 * Checks that a texture drawn from a behaviour's OnGui is turned about its pivot, keeps its colour
 * and is gone once the behaviour stops drawing.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

[Collection(SharedState.Name)]
public sealed class ImmediateTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void GuiDrawingTurnsAboutItsPivotAndLastsOneFrame()
    {
        var wheel = new SceneObject("wheel", _rig.Engine).AddBehaviour<Wheel>();
        _rig.Frames();

        var quad = Assert.Single(UiImmediate.Commands.ToArray());
        // With the object inactive OnGui no longer runs, so the next frame must leave the command
        // list empty. The quad was copied out beforehand.
        wheel.SceneObject.SetActive(false);
        _rig.Frames();

        // A quarter turn clockwise about (200, 125): the top-left corner swings up to the top.
        Assert.Equal(new Vector2(225f, 25f), Round(quad.P0));
        Assert.Equal(new Vector2(225f, 225f), Round(quad.P1));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), quad.Color);
        Assert.Equal(0, UiImmediate.Commands.Length);
    }

    /// <summary>
    /// Sine and cosine of 90 degrees leave tiny float errors that would break exact vector
    /// equality.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    private sealed class Wheel : Behaviour
    {
        private readonly Texture2D _texture = new(8, 8);

        protected internal override void OnGui() =>
            UiImmediate.DrawTexture(new Rect(100f, 100f, 200f, 50f), _texture, Color.White.WithAlpha(0.5f), 90f, new Vector2(200f, 125f));
    }
}
