/*
 * Prints a trace of the on-foot character interacting with the car, for a person to read; it
 * asserts nothing and fails only if something throws. It builds a driving rig, lets it run for a
 * while, triggers the interaction and then ticks the engine 600 times, writing positions in the
 * car's own space every tenth tick.
 */
using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Tests.GameInput;
using Xunit.Abstractions;

namespace Skyramp.Tests.Probe;

[Collection(SharedState.Name)]
public class ZzProbe
{
    private readonly ITestOutputHelper _out;

    public ZzProbe(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Probe()
    {
        SessionOnFoot.Enabled = true;
        using var rig = new DrivingRig(DriveScene.Name, sessionCar: 0);
        // Set before the rig is built and again before its first frame, so the flag is on at both
        // points whatever the construction does to it.
        SessionOnFoot.Enabled = true;
        rig.Frames(1);
        _out.WriteLine($"char? {Config.MyCharacter != null}");
        var c = (Character)Config.MyCharacter!;
        rig.Frames(50);
        Config.Step = Config.stepInGame;
        c.InputInteraction(true);
        var model = c.animatorMovement!.Transform;
        // Searches depth first and returns the first transform with that name, the start included.
        // A missing name gives null despite the signature, and shows up only when the result is
        // used.
        Skyramp.Platform.Scene.Transform Deep(Skyramp.Platform.Scene.Transform t, string n) { if (t.SceneObject.Name == n) return t; for (var k = 0; k < t.ChildCount; k++) { var f = DeepOrNull(t.GetChild(k), n); if (f != null) return f; } return null!; }
        Skyramp.Platform.Scene.Transform? DeepOrNull(Skyramp.Platform.Scene.Transform t, string n) { if (t.SceneObject.Name == n) return t; for (var k = 0; k < t.ChildCount; k++) { var f = DeepOrNull(t.GetChild(k), n); if (f != null) return f; } return null; }
        var hips = Deep(model, "Hips");
        var head = Deep(model, "Head");
        var bodyMesh = rig.Player.Transform.Find("Body")!.SceneObject.GetBehaviour<Skyramp.Platform.Render.MeshRenderer>()!;
        _out.WriteLine($"body local {rig.Player.Transform.Find("Body")!.LocalPosition} bounds {bodyMesh.Mesh!.Bounds.Min} {bodyMesh.Mesh!.Bounds.Max}");
        var car = rig.Player.Transform;
        for (var i = 0; i < 600; i++)
        {
            // Uneven frames that average 0.02 s: (0.031 + 2 × 0.0145) / 3. The time printed as i *
            // 0.02 is therefore close to the simulated time, and the whole run covers 12 s.
            rig.Engine.Tick(i % 3 == 0 ? 0.031f : 0.0145f);
            if (i % 10 == 0)
            {
                var inv = Quaternion.Inverse(car.Rotation);
                // Turns a world position into the car's frame, ignoring scale, so the figures stay
                // comparable while the car moves or turns.
                Vector3 L(Vector3 p) => Vector3.Transform(p - car.Position, inv);
                // With no current interactive object this falls back to the world origin, so the
                // printed door is then the origin seen from the car.
                var door = c.interaction!.currentInteractiveObject?.interactionStartCollider?.Transform.Position ?? Vector3.Zero;
                _out.WriteLine($"{i * 0.02f:0.00} {c.interaction.GetState()} body {L(c.body!.Position)} model {L(model.Position)} hips {L(hips.Position)} head {L(head.Position)} door {L(door)} ctl {Config.PlayerControl} cam {L(rig.Camera.Transform.Position)} anim {c.animator?.CurrentState}");
            }
        }
    }
}
