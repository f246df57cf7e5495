/*
 * Checks which trigger and contact events are sent, to whom and in what order. The bed records
 * each one as "receiver:event:other" in Events; TriggerEvents leaves out the contacts, for tests
 * where a box also touches something solid. The bed's own box and floor helpers record their
 * objects, while objects built by hand need a call to Record. Most tests let a box fall through a
 * trigger and compare the whole list, so a doubled or missing event fails them.
 */
using System.Numerics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class TriggerTests
{
    [Fact]
    public void ABoxFallingThroughATriggerEntersAndLeavesOnceWithoutBeingPushed()
    {
        using var bed = new PhysicsTestBed();
        bed.StaticBox("gate", new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        var box = bed.DynamicBox("box", new Vector3(0f, 8f, 0f));

        // The gate spans y = 4.5 to 5.5, so the unit box enters as its centre passes 6 and has
        // left below 4. Waiting for 2 puts both events in the past, and the extra steps would show
        // any late repeat.
        Assert.True(bed.StepUntil(() => box.Transform.Position.Y < 2f, maxFrames: 200), "the trigger held the box up");
        bed.Step(5);

        // For each event the trigger's object is told before the one that passes through it.
        Assert.Equal(new[] { "gate:enter:box", "box:enter:gate", "gate:exit:box", "box:exit:gate" }, bed.Events);
    }

    [Fact]
    public void EnterExitAndContactEventsOfOneStepGoOutInTheOrderTheCollidersWereAdded()
    {
        using var bed = new PhysicsTestBed();
        var gate = bed.StaticBox("gate", new Vector3(0f, 5f, 0f), new Vector3(40f, 1f, 4f), trigger: true);
        var floor = bed.Floor();

        // Boxes at one height fall through the gate and land in the same steps; placed out of order.
        var names = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            names.Add($"box {i}");
            // 5 and 12 share no factor, so the boxes take twelve separate places 3 apart: box 0 at
            // -16.5, box 1 at -1.5, box 2 at 13.5. Order by place thus differs from order of
            // adding.
            bed.DynamicBox(names[^1], new Vector3(((i * 5) % 12 * 3f) - 16.5f, 7f, 0f));
        }

        Assert.True(bed.StepUntil(() => bed.Events.Count(e => e.StartsWith("floor:contact:", StringComparison.Ordinal)) == names.Count, maxFrames: 200));

        // Returns the names one receiver heard for one event, in order. It cuts off both words and
        // both colons: for "gate:enter:box 3" that is 4 + 5 + 2 = 11 characters, leaving "box 3".
        string[] Heard(SceneObject by, string what) =>
            bed.Events.Where(e => e.StartsWith($"{by.Name}:{what}:", StringComparison.Ordinal)).Select(e => e[(by.Name.Length + what.Length + 2)..]).ToArray();
        Assert.Equal(names, Heard(gate, "enter"));
        Assert.Equal(names, Heard(gate, "exit"));
        Assert.Equal(names, Heard(floor, "contact"));
    }

    [Fact]
    public void AMeshTriggerOfManyTrianglesStillReportsOneEnterAndOneExit()
    {
        using var bed = new PhysicsTestBed();
        bed.MeshFloor(top: 5f, halfSize: 4f, trigger: true, name: "curtain");
        // The box is 3 wide, so it can touch several triangles of the curtain at once. Events have
        // to be counted per pair of colliders, not per triangle.
        var box = bed.DynamicBox("box", new Vector3(1f, 8f, 1f), size: new Vector3(3f, 1f, 3f));

        Assert.True(bed.StepUntil(() => box.Transform.Position.Y < 2f, maxFrames: 200));

        Assert.Equal(new[] { "curtain:enter:box", "box:enter:curtain", "curtain:exit:box", "box:exit:curtain" }, bed.Events);
    }

    [Fact]
    public void AChildColliderTellsItsOwnObjectAndItsRigidBodysObject()
    {
        using var bed = new PhysicsTestBed();
        bed.StaticBox("gate", new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        var car = new SceneObject("car", bed.Engine);
        car.Transform.Position = new Vector3(0f, 8f, 0f);
        var shell = new SceneObject("shell", bed.Engine);
        // With keepWorldPose false the shell keeps its local pose and lands on the car at y = 8.
        // Keeping its world pose would leave it at the origin, already below the gate.
        shell.Transform.SetParent(car.Transform, keepWorldPose: false);
        shell.AddBehaviour(new BoxCollider());
        bed.Record(car);
        bed.Record(shell);
        // The body is added last, so it has to adopt a collider that already sits on a child.
        car.AddBehaviour(new RigidBody());

        Assert.True(bed.StepUntil(() => car.Transform.Position.Y < 2f, maxFrames: 200));

        // The gate hears about the shell, which owns the collider, and not about the car. On the
        // other side the shell is told first and then the car, which owns the rigid body.
        Assert.Equal(
            new[]
            {
                "gate:enter:shell", "shell:enter:gate", "car:enter:gate",
                "gate:exit:shell", "shell:exit:gate", "car:exit:gate",
            },
            bed.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingTheEnteringObjectInItsOwnEnterIsSafeAndTheTriggerSeesItLeave(bool immediately)
    {
        using var bed = new PhysicsTestBed();
        using var log = Log.Capture();
        bed.StaticBox("gate", new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        var box = bed.DynamicBox("box", new Vector3(0f, 8f, 0f));
        // The handler runs while events are being sent, so the box disappears in the middle of
        // delivery, either at once or through the engine's ordinary Destroy.
        bed.Record(box.SceneObject).OnEnter = (self, _) =>
        {
            if (immediately)
            {
                bed.Engine.DestroyImmediate(self.SceneObject);
            }
            else
            {
                bed.Engine.Destroy(self.SceneObject);
            }
        };

        Assert.True(bed.StepUntil(() => box.SceneObject.IsDestroyed, maxFrames: 200));
        // Leaves time for the gate's exit to arrive, and for any further event or logged error to
        // show up.
        bed.Step(10);

        // The destroyed box hears no exit, but the gate still does, so code that counts what is
        // inside a trigger stays balanced.
        Assert.Equal(new[] { "gate:enter:box", "box:enter:gate", "gate:exit:box" }, bed.Events);
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void AnObjectSwitchedOffInsideLeavesAndSwitchedBackOnEntersAgain()
    {
        using var bed = new PhysicsTestBed();
        bed.Floor();
        bed.StaticBox("zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var box = bed.DynamicBox("box", new Vector3(0f, 0.5f, 0f));
        // Keeps sleep out of this test, so that switching the object off is the only cause of the
        // exit.
        box.NeverSleep = true;
        bed.Step(5);

        box.SceneObject.SetActive(false);
        bed.Step(5);
        box.SceneObject.SetActive(true);
        bed.Step(5);

        // Only the zone hears the exit, as the box is inactive by then. Switching it back on gives
        // a full new enter on both sides.
        Assert.Equal(
            new[] { "zone:enter:box", "box:enter:zone", "zone:exit:box", "zone:enter:box", "box:enter:zone" },
            bed.TriggerEvents);
    }

    [Fact]
    public void ABodyFallingAsleepInsideATriggerDoesNotLeaveIt()
    {
        using var bed = new PhysicsTestBed();
        bed.Floor();
        bed.StaticBox("zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var box = bed.DynamicBox("box", new Vector3(0f, 0.6f, 0f));

        Assert.True(bed.StepUntil(() => box.IsSleeping, maxFrames: 400));
        // Sleeping bodies still count as inside: another 100 steps must add neither an exit nor a
        // second enter.
        bed.Step(100);

        Assert.Equal(new[] { "zone:enter:box", "box:enter:zone" }, bed.TriggerEvents);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKinematicBodyMovedByItsTransformPassesThroughAStaticTrigger(bool kinematicIsTrigger)
    {
        using var bed = new PhysicsTestBed();
        var gate = bed.StaticBox("gate", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f), trigger: !kinematicIsTrigger);
        var walker = new SceneObject("walker", bed.Engine);
        walker.AddBehaviour(new RigidBody { IsKinematic = true });
        walker.AddBehaviour(new CapsuleCollider { IsTrigger = kinematicIsTrigger });
        bed.Record(walker);

        for (var i = 0; i < 100; i++)
        {
            // Moves 0.1 per step from z = 0 to 9.9. The gate is 1 thick, from 4.5 to 5.5, so the
            // walker cannot jump over it between two steps.
            walker.Transform.Position = new Vector3(0f, 0f, i * 0.1f);
            bed.Step(1);
        }

        // Whichever side is the trigger is told first, so the expected names swap with the case.
        var (first, second) = kinematicIsTrigger ? ("walker", "gate") : ("gate", "walker");
        Assert.Equal(
            new[]
            {
                $"{first}:enter:{second}", $"{second}:enter:{first}", $"{first}:exit:{second}", $"{second}:exit:{first}",
            },
            bed.Events);
        Assert.Equal(new Vector3(0f, 0f, 5f), gate.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BodiesKeptApartNeitherOverlapAsTriggersNorTouch(bool keptApart)
    {
        // A kinematic trigger bone inside a falling body, and a solid box under it.
        using var bed = new PhysicsTestBed();
        var body = bed.DynamicBox("body", new Vector3(0f, 2f, 0f), new Vector3(1f, 2f, 1f));
        var bone = new SceneObject("bone", bed.Engine);
        bone.Transform.Position = new Vector3(0f, 2f, 0f);
        var boneBody = bone.AddBehaviour(new RigidBody { IsKinematic = true });
        bone.AddBehaviour(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f), IsTrigger = true });
        var step = bed.StaticBox("step", new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 2f));
        // KeepApartFrom is given a rigid body, so the static step needs one too; being kinematic,
        // it stays in place.
        var stepBody = step.AddBehaviour(new RigidBody { IsKinematic = true });
        bed.Record(bone);
        if (keptApart)
        {
            body.KeepApartFrom(boneBody);
            body.KeepApartFrom(stepBody);
        }

        bed.Step(60);

        // No exit is expected in the ordinary case. The body drops from 2 to 1.5, where it rests
        // on the step's top at 0.5, and still spans 0.5 to 2.5 around the bone at 2.
        Assert.Equal(keptApart ? Array.Empty<string>() : new[] { "bone:enter:body", "body:enter:bone" }, bed.TriggerEvents);
        // Kept apart, the body falls through the step and below 0; otherwise it stays at about
        // 1.5.
        Assert.Equal(keptApart, body.Transform.Position.Y < 0f);
    }
}
