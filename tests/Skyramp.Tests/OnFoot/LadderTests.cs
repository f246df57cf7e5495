/*
 * Checks the winch-driven ladder: how its chain of segments grows from the anchor, shrinks back to
 * a single one, coasts to a stop, and which winch sound goes with a change of speed. Most tests
 * use `LadderRig`, which supplies anchor, clips and segment prefab and has already run one physics
 * step when it is handed over. `allLadder` is ordered from oldest to newest, so the last entry is
 * the held one at the top and index 0 hangs lowest. Speed follows `TargetSpeed` gradually, so
 * tests wait on both before they judge the end state.
 */
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class LadderTests
{
    [Fact]
    public void StartsWithOneHeldSegmentAtTheAnchorAndTheWinchAtSevenTenths()
    {
        using var rig = new LadderRig();

        var segment = Assert.Single(rig.Ladder.allLadder);
        Assert.Same(segment, rig.Ladder.ladderRoot);
        Assert.Same(rig.Ladder.Transform, segment.Transform.Parent);
        Assert.Equal(LadderRig.AnchorPosition, segment.Transform.Position);
        Assert.True(segment.GetBehaviour<RigidBody>()!.IsKinematic);
        Assert.False(rig.Ladder.isLadderReady);
        Assert.Equal(0.7f, rig.Source.Volume);
    }

    /// <summary>
    /// A row holds the speed before, the speed after, the clip expected to play and whether it
    /// loops. A null clip means an unchanged speed must stay silent.
    /// </summary>
    public static TheoryData<float, float, string?, bool> SpeedChanges => new()
    {
        { 0f, 0.01f, "winch running", true },
        { 0.01f, 0f, "winch stopping", false },
        { 0.01f, -0.01f, "winch running", true },
        { 0.01f, 0.01f, null, false },
        { 0f, 0f, null, false },
    };

    [Theory]
    [MemberData(nameof(SpeedChanges))]
    public void StartingOrChangingTheSpeedLoopsTheWinchAndStoppingPlaysTheStopOnce(float from, float to, string? heard, bool loops)
    {
        using var rig = new LadderRig();
        rig.Ladder.TargetSpeed = from;
        // Silences whatever the first assignment started, so a playing source afterwards can come
        // just from the second one.
        rig.Source.Stop();

        rig.Ladder.TargetSpeed = to;

        Assert.Equal(heard != null, rig.Source.IsPlaying);
        if (heard != null)
        {
            Assert.Equal(heard, rig.Source.Clip!.Name);
            Assert.Equal(loops, rig.Source.Loop);
        }

        Assert.Equal(to, rig.Ladder.TargetSpeed);
    }

    [Fact]
    public void PayingOutGrowsTheChainDownwardAndStopsOneSegmentShortOfTheLimit()
    {
        using var rig = new LadderRig();
        var ladder = rig.Ladder;

        ladder.ExtandRope();
        // The target alone drops to zero earlier than the actual speed, so the wait watches
        // `ladderSpeed`; the 200 further steps let the hanging chain calm down.
        rig.StepUntil(() => ladder.isLadderReady && ladder.ladderSpeed == 0f);
        rig.Step(200);

        Assert.Equal(9, ladder.allLadder.Count);
        Assert.Equal(ladder.HeightLadder, ladder.ladderOneLength);
        Assert.Equal(0f, ladder.TargetSpeed);
        Assert.Equal("winch stopping", rig.Source.Clip!.Name);
        // The held top segment has been paid out by one full length, so it sits one `HeightLadder`
        // below the anchor.
        Assert.Equal(LadderRig.AnchorPosition.Y - ladder.HeightLadder, ladder.ladderRoot!.Transform.Position.Y, 3);
        // All but the newest must hang freely; the last one is left out because the winch still
        // holds it.
        Assert.All(ladder.allLadder.SkipLast(1), s => Assert.False(s.GetBehaviour<RigidBody>()!.IsKinematic));
        // The oldest segment hangs at the bottom of the chain, not where it was made.
        var bottom = ladder.allLadder[0].Transform.Position.Y;
        // Nine segments with the top one a length down put the oldest near nine lengths below the
        // anchor; the range of 7.5 to 9.5 leaves room for swing.
        Assert.InRange(bottom, LadderRig.AnchorPosition.Y - 9.5f * ladder.HeightLadder, LadderRig.AnchorPosition.Y - 7.5f * ladder.HeightLadder);

        // Paying out again at the limit must change neither count nor length.
        ladder.ExtandRope();
        rig.Step(100);

        Assert.True(ladder.isLadderReady);
        Assert.Equal(0f, ladder.TargetSpeed);
        Assert.Equal(9, ladder.allLadder.Count);
        Assert.Equal(ladder.HeightLadder, ladder.ladderOneLength);
    }

    [Fact]
    public void ReelingInDestroysTheTopSegmentsOneByOneUntilOneIsLeftAtTheAnchor()
    {
        using var rig = new LadderRig();
        var ladder = rig.Ladder;
        rig.PayOutTo(3);
        // A copy is needed, since `allLadder` shrinks while reeling in and the removed segments
        // are still checked afterwards.
        var made = ladder.allLadder.ToList();
        var counts = new List<int> { 3 };

        ladder.RetractRope();
        // Runs until both target and actual speed are zero, with 3000 steps as the bound.
        for (var i = 0; i < 3000 && (ladder.TargetSpeed != 0f || ladder.ladderSpeed != 0f); i++)
        {
            rig.Step();
            // Just changes are recorded, so losing two segments in one step would give 3, 1 and
            // fail.
            if (ladder.allLadder.Count != counts[^1])
            {
                counts.Add(ladder.allLadder.Count);
            }
        }

        Assert.Equal(new[] { 3, 2, 1 }, counts);
        Assert.True(made[2].IsDestroyed);
        Assert.True(made[1].IsDestroyed);
        Assert.Same(made[0], Assert.Single(ladder.allLadder));
        Assert.True(made[0].GetBehaviour<RigidBody>()!.IsKinematic);
        Assert.Equal(0f, ladder.ladderOneLength);
        Assert.Equal("winch stopping", rig.Source.Clip!.Name);
        // One more step lets the last segment's transform settle at the anchor before its height
        // is read.
        rig.Step();
        Assert.Equal(LadderRig.AnchorPosition.Y, made[0].Transform.Position.Y, 3);

        ladder.RetractRope();
        Assert.True(ladder.isLadderReady);
        Assert.Equal(0f, ladder.TargetSpeed);
    }

    [Fact]
    public void StoppingLetsTheSpeedRunDownAndClearsTheReadyFlag()
    {
        using var rig = new LadderRig();
        var ladder = rig.Ladder;
        rig.PayOutTo(2);
        var speed = ladder.ladderSpeed;

        ladder.StopRope();
        rig.Step();

        Assert.False(ladder.isLadderReady);
        // After one step the speed must still be above zero but no higher than before, which shows
        // a gradual stop and not a cut.
        Assert.InRange(ladder.ladderSpeed, 0.0001f, speed);
        rig.StepUntil(() => MathF.Abs(ladder.ladderSpeed) < Ladder.StillSpeed);
        Assert.Equal(2, ladder.allLadder.Count);
    }

    [Fact]
    public void WithoutTheAnchorTheLadderSaysSoAndStaysStill()
    {
        // Sets up its own engine, because `LadderRig` creates the anchor that has to be absent
        // here.
        GameState.ResetAll();
        var engine = new Engine();
        using var capture = Log.Capture();
        var ladder = new SceneObject("Winch", engine).AddBehaviour(new Ladder { LadderRigged = e => new SceneObject("segment", e) });

        engine.Tick(0.02f);
        ladder.ExtandRope();
        engine.Tick(0.02f);

        Assert.Contains(capture.Messages, m => m.Contains(Ladder.AnchorName, StringComparison.Ordinal));
        Assert.Empty(ladder.allLadder);
        Assert.False(ladder.Enabled);
        GameState.ResetAll();
    }
}
