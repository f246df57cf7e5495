/*
 * Checks how a source's place relative to the listener sets its level in each ear. Clips of
 * constant level are used, so a sample divided by the clip's level is the gain of that ear. Blocks
 * interleave the channels, with left at index 0 and right at index 1. Gains move to a new place
 * across a block, so a test either mixes one block to settle or examines the glide itself.
 */
using System.Numerics;
using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Audio;

[Collection(SharedState.Name)]
public class SpatialTests : AudioTest
{
    [Fact]
    public void AFartherSourceIsQuieterUntilSilentAtTheMaximumDistance()
    {
        Listener();
        var source = Source(TestClips.Constant(0.5f, 100), s =>
        {
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.MinDistance = 1f;
            s.MaxDistance = 50f;
        });

        var levels = new[] { 0.5f, 1f, 3f, 10f, 30f, 49f, 50f, 80f }.Select(distance =>
        {
            // The first block glides from the previous distance and is thrown away; the second is
            // steady at the new one.
            source.Transform.Position = new Vector3(0f, 0f, distance);
            Mix(100);
            return Mix(100)[0];
        }).ToArray();

        Assert.Equal(0.5f, levels[0], 1e-6f);
        Assert.Equal(0.5f, levels[1], 1e-6f);
        // Indices 2 to 5 are 3 m to 49 m, between the two limits. Up to 1 m the level is full, and
        // from 50 m on it is zero.
        for (var i = 2; i < 6; i++)
        {
            Assert.True(levels[i] < levels[i - 1] && levels[i] > 0f, $"level {i}: {levels[i]} after {levels[i - 1]}");
        }

        Assert.Equal(0f, levels[6]);
        Assert.Equal(0f, levels[7]);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 1)]
    [InlineData(-5f, 0f, 0f, -1)]
    [InlineData(5f, 180f, 0f, -1)]
    [InlineData(0f, 90f, 5f, -1)]
    [InlineData(0f, 0f, 5f, 0)]
    public void ASourceIsLouderInTheEarOnItsSideOfTheListener(float x, float listenerYaw, float z, int expectedSide)
    {
        // The side depends on the listener's heading as well as the place: at a yaw of 90 it faces
        // +X, so a source at +Z is on its left.
        Listener(listenerYaw);
        var source = Source(TestClips.Constant(0.4f, 1000), s =>
        {
            s.SpatialBlend = 1f;
            s.MaxDistance = 100f;
        });
        source.Transform.Position = new Vector3(x, 0f, z);

        var block = Mix(100);
        var left = block[0];
        var right = block[1];

        switch (expectedSide)
        {
            case > 0:
                Assert.True(right > 2f * left, $"left {left}, right {right}");
                break;
            case < 0:
                Assert.True(left > 2f * right, $"left {left}, right {right}");
                break;
            default:
                Assert.Equal(left, right, 1e-6f);
                break;
        }
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void WithoutAListenerOrWithABlendOfZeroASourcePlaysIn2D(bool withListener, float blend)
    {
        if (withListener)
        {
            Listener();
        }

        var source = Source(TestClips.Constant(0.4f, 100), s => s.SpatialBlend = blend);
        // Far off to one side, so any distance or panning effect would show as a level other than
        // 0.4 in one of the ears.
        source.Transform.Position = new Vector3(300f, 0f, 0f);

        Assert.All(Mix(100), s => Assert.Equal(0.4f, s, 1e-6f));
    }

    [Fact]
    public void AChangeOfPlaceGlidesAcrossABlockInsteadOfStepping()
    {
        Listener();
        var source = Source(TestClips.Constant(0.4f, 10_000), s => s.SpatialBlend = 1f);
        source.Transform.Position = new Vector3(-3f, 0f, 0f);
        Mix(100);
        // Both places are 3 m away, so only the panning changes.
        source.Transform.Position = new Vector3(3f, 0f, 0f);

        var right = Channel(Mix(100), 1);

        for (var f = 1; f < right.Length; f++)
        {
            Assert.True(right[f] > right[f - 1]);
            // An even glide over 100 frames moves by at most 0.4 / 100 = 0.004 a frame, whereas a
            // step would cover the change at once.
            Assert.True(right[f] - right[f - 1] < 0.02f);
        }
    }
}
