/*
 * Checks the walk by sampling bones on each frame of a settled stride. Each test starts a
 * CharacterBed walking, then passes Run a callback that records positions or the footstep curve
 * after the animator has been evaluated, and judges the recorded lists afterwards. Planted feet
 * are followed in world space, where root motion and leg motion must cancel out; limb swing is
 * read in the model's frame, where the walk's progress is gone. Stances and Correlation turn the
 * samples into ranges and a single figure.
 */
using System.Numerics;
using Skyramp.Game.Content.Characters;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Tests.Content.Characters;

[Collection(SharedState.Name)]
public sealed class WalkTests
{
    /// <summary>
    /// Seconds sampled by each test: 198 frames at 60 per second. Six heel strikes are expected
    /// within it, 0.55 s apart, which makes three strides of both feet.
    /// </summary>
    private const float Cycle = 3.3f;

    [Theory]
    [MemberData(nameof(CharacterBed.Numbers), MemberType = typeof(CharacterBed))]
    public void APlantedFootStaysWithinThreeCentimetresWhileTheRootCarriesTheBodyAtWalkingSpeed(int number)
    {
        var bed = new CharacterBed(number);
        bed.StartWalking();
        var left = new List<Vector3>();
        var right = new List<Vector3>();
        var start = bed.Model.Transform.Position;

        bed.Run(Cycle, () =>
        {
            left.Add(bed.World(B.LeftFoot));
            right.Add(bed.World(B.RightFoot));
        });

        Assert.Equal(CharacterAnimation.WalkSpeed * Cycle, (bed.Model.Transform.Position - start).Length(), 1);
        foreach (var foot in new[] { left, right })
        {
            var lowest = foot.Min(p => p.Y);
            // A foot counts as down while it is less than 4 mm above its own lowest sample, so the
            // test needs no fixed ankle height for each character.
            var planted = foot.Select(p => p.Y < lowest + 0.004f).ToArray();
            Assert.True(planted.Count(p => p) > foot.Count / 2, "the foot is not down for most of the stride");
            var stances = Stances(planted).ToList();
            // Three strides give three stances, or four when sampling begins in the middle of one
            // and cuts it in two.
            Assert.InRange(stances.Count, 3, 4);
            foreach (var (from, to) in stances)
            {
                // Drift is measured from where the foot stood on the stance's first frame, not
                // from frame to frame, so a slow creep adds up and is caught.
                var drift = foot.Skip(from).Take(to - from).Max(p => Flat(p - foot[from]).Length());
                Assert.True(drift < 0.03f, $"the planted foot slid {drift * 100f:F1} cm over frames {from}..{to}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(CharacterBed.Numbers), MemberType = typeof(CharacterBed))]
    public void LegsSwingInOppositionAndEachArmSwingsAgainstItsLeg(int number)
    {
        var bed = new CharacterBed(number);
        bed.StartWalking();
        var leftFoot = new List<float>();
        var rightFoot = new List<float>();
        var leftHand = new List<float>();
        var rightHand = new List<float>();

        bed.Run(Cycle, () =>
        {
            // Feet are taken relative to the hips and hands relative to the chest, so that sway of
            // the body is not counted as swing of a limb.
            var hips = bed.Local(B.Hips).Z;
            var chest = bed.Local(B.Chest).Z;
            leftFoot.Add(bed.Local(B.LeftFoot).Z - hips);
            rightFoot.Add(bed.Local(B.RightFoot).Z - hips);
            leftHand.Add(bed.Local(B.LeftHand).Z - chest);
            rightHand.Add(bed.Local(B.RightHand).Z - chest);
        });

        Assert.True(Correlation(leftFoot, rightFoot) < -0.8f, "the legs do not swing in opposition");
        Assert.True(Correlation(leftHand, leftFoot) < -0.8f, "the left arm does not swing against the left leg");
        Assert.True(Correlation(rightHand, rightFoot) < -0.8f, "the right arm does not swing against the right leg");
        Assert.True(leftFoot.Max() - leftFoot.Min() > 0.3f, "the stride is too short to see");
        Assert.True(leftHand.Max() - leftHand.Min() > 0.1f, "the arms hardly swing");
    }

    [Fact]
    public void TheFootstepCurveChangesSignOnceAtEachHeelStrike()
    {
        var bed = new CharacterBed(0);
        bed.StartWalking();
        // Read after the walk has settled, so the first sampled frame is compared with a real
        // walking value.
        var previous = bed.Animator.GetFloat(CharacterAnimation.FootstepCurve);
        var changes = new List<(float Time, float Value, float LeftFootZ, float RightFootZ)>();

        bed.Run(Cycle, () =>
        {
            var value = bed.Animator.GetFloat(CharacterAnimation.FootstepCurve);
            // The product is negative only when the two samples have opposite signs: 0.2 followed
            // by -0.1 gives -0.02.
            if (value * previous < 0f)
            {
                changes.Add((bed.Time, value, bed.Local(B.LeftFoot).Z, bed.Local(B.RightFoot).Z));
            }

            previous = value;
        });

        Assert.Equal(6, changes.Count);
        for (var i = 1; i < changes.Count; i++)
        {
            // The gap may run from 0.53 to 0.57 s; a strike is only seen on a whole frame, which
            // alone can shift it by about 0.017 s.
            Assert.InRange(changes[i].Time - changes[i - 1].Time, (Cycle / 6f) - 0.02f, (Cycle / 6f) + 0.02f);
        }

        // At a strike the foot landing is the front one: left after a rise, right after a fall.
        Assert.All(changes, c => Assert.Equal(c.Value > 0f, c.LeftFootZ > c.RightFootZ));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Yields each unbroken run of planted frames, with the end exclusive: true, true, false, true
    /// gives (0, 2) and (3, 4).
    /// </summary>
    private static IEnumerable<(int From, int To)> Stances(bool[] planted)
    {
        var from = -1;
        // Goes one step past the end, where the foot counts as lifted, so a run still open on the
        // last frame is closed and returned.
        for (var i = 0; i <= planted.Length; i++)
        {
            var down = i < planted.Length && planted[i];
            if (down && from < 0)
            {
                from = i;
            }
            else if (!down && from >= 0)
            {
                yield return (from, i);
                from = -1;
            }
        }
    }

    /// <summary>
    /// Pearson correlation of two lists of equal length: 1 when they move together, -1 when they
    /// move exactly against each other. A list that never changes gives NaN, which fails the
    /// comparisons above.
    /// </summary>
    private static float Correlation(IReadOnlyList<float> a, IReadOnlyList<float> b)
    {
        var ma = a.Average();
        var mb = b.Average();
        var cov = a.Zip(b, (x, y) => (x - ma) * (y - mb)).Sum();
        var va = a.Sum(x => (x - ma) * (x - ma));
        var vb = b.Sum(y => (y - mb) * (y - mb));
        return cov / MathF.Sqrt(va * vb);
    }
}
