/*
 * Checks how skidmark sections chain into strips, first on a bare component and then on a sliding
 * car. Each add takes the index of the previous section, or -1 to start a strip, and returns the
 * index to pass next time. The tests read those links back and measure the mesh quads, since a
 * wrong link would show as a quad stretched across a gap.
 */
using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class SkidmarkTests
{
    [Fact]
    public void MinusOneStartsANewStripThatDrawsNothingBackToTheOldOne()
    {
        var engine = new Engine();
        var marks = new SceneObject("marks", engine).AddBehaviour(new Skidmarks { Capacity = 8, Width = 0.2f });

        var first = marks.Add(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, 1f, -1);
        var second = marks.Add(new Vector3(0f, 0f, 1f), Vector3.UnitY, Vector3.UnitZ, 1f, first);
        // Only 0.1 m past the second mark, so no new section is made and the caller gets the
        // previous index back, which keeps the chain usable.
        var tooClose = marks.Add(new Vector3(0f, 0f, 1.1f), Vector3.UnitY, Vector3.UnitZ, 1f, second);
        var restart = marks.Add(new Vector3(0f, 0f, 30f), Vector3.UnitY, Vector3.UnitZ, 1f, -1);

        Assert.Equal(-1, marks.PreviousOf(first));
        Assert.Equal(first, marks.PreviousOf(second));
        Assert.Equal(second, tooClose);
        Assert.Equal(-1, marks.PreviousOf(restart));
        Assert.Equal(0f, QuadLength(marks, first));
        Assert.Equal(1f, QuadLength(marks, second), 4);
        Assert.Equal(0f, QuadLength(marks, restart));
    }

    [Fact]
    public void AFullRingOverwritesTheOldestAndTheStripAfterItStartsAfresh()
    {
        var engine = new Engine();
        var marks = new SceneObject("marks", engine).AddBehaviour(new Skidmarks { Capacity = 4 });
        var last = -1;
        // Six marks go into four sections: i = 0 to 3 fill them in order, then 4 and 5 wrap onto 0
        // and 1.
        for (var i = 0; i < 6; i++)
        {
            last = marks.Add(new Vector3(0f, 0f, i), Vector3.UnitY, Vector3.UnitZ, 1f, last);
        }

        // Sections 0 and 1 hold the 5th and 6th marks; 2 continued the overwritten 1 and now starts the strip.
        Assert.Equal(1, last);
        Assert.Equal(new Vector3(0f, Skidmarks.GroundOffsetM, 5f), marks.PositionOf(1));
        Assert.Equal(-1, marks.PreviousOf(2));
        Assert.Equal(0f, QuadLength(marks, 2));
        Assert.Equal(2, marks.PreviousOf(3));
    }

    [Fact]
    public void ASlidingCarLeavesMarksThatNeverBridgeAJump()
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Launch(80f);
        bed.Seconds(0.1f);
        // Stays on for the rest of the test, so the wheel slides again after landing.
        bed.Car.handbrakeInput = 1f;
        bed.Seconds(0.5f);
        var wheel = bed.Car.RearLeftWheelCollider;
        Assert.NotEqual(-1, wheel.lastSkidmark);

        // Up into the air and down again, still sliding.
        bed.Body.Position = bed.Car.Transform.Position + new Vector3(0f, 3f, 0f);
        // Contact is refreshed by stepping, so moving the body alone does not unground the wheel.
        Assert.True(bed.StepUntil(() => !wheel.isGrounded, maxSeconds: 0.5f));
        Assert.Equal(-1, wheel.lastSkidmark);
        Assert.True(bed.StepUntil(() => wheel.isGrounded && wheel.lastSkidmark != -1, maxSeconds: 3f));
        bed.Seconds(0.3f);

        var marks = bed.Car.SkidmarksOf(wheel)!;
        var count = Math.Min(marks.SectionCount, 256);
        var starts = Enumerable.Range(0, count).Count(i => marks.PreviousOf(i) == -1);
        // One start comes from the slide before the lift and at least one from after it.
        Assert.True(starts >= 2, $"{starts} strip starts in {count} sections");
        for (var i = 0; i < count; i++)
        {
            // At 80 km/h a wheel moves 0.45 m a frame: a longer quad would bridge the jump.
            Assert.InRange(QuadLength(marks, i), 0f, 1f);
        }
    }

    /// <summary>How far the quad of a section reaches back along its strip.</summary>
    private static float QuadLength(Skidmarks marks, int section)
    {
        // Each section owns four consecutive vertices, so section 3 compares 12 with 14. A strip
        // start has both at the same place and gives 0.
        var vertices = marks.Mesh.Vertices;
        return Vector3.Distance(vertices[section * 4], vertices[section * 4 + 2]);
    }
}
