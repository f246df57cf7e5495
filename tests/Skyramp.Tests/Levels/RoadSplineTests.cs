/*
 * Feeds RoadSpline straight roads whose points are unevenly spaced and walks the resulting
 * stations in order, checking that none steps backwards or turns aside. Short gaps beside long
 * ones are the hard case, because a curve through them can overshoot a point and double back.
 */
using System.Numerics;
using Skyramp.Game.Content.Levels;

namespace Skyramp.Tests.Levels;

/// <summary>The road's curve through its points.</summary>
public sealed class RoadSplineTests
{
    /// <summary>Distances along +Z of a straight road's points, some close together between long stretches.</summary>
    public static TheoryData<float[]> UnevenStraights => new()
    {
        new[] { 0f, 24f, 28f, 48f },
        new[] { 0f, 30f, 60f, 61f, 90f, 120f },
        new[] { 0f, 2f, 40f, 42f, 80f },
    };

    [Theory]
    [MemberData(nameof(UnevenStraights))]
    public void AStraightRoadWithUnevenlySpacedPointsNeverFoldsBack(float[] along)
    {
        var points = along.Select(z => new Vector3(0f, 300f, z)).ToList();
        var stations = RoadSpline.Stations(points, along.Select(_ => 0f).ToList(), 14f);

        for (var i = 1; i < stations.Count; i++)
        {
            // A millimetre-sized tolerance of 0.001 absorbs float rounding between neighbouring
            // stations.
            Assert.True(stations[i].Center.Z >= stations[i - 1].Center.Z - 1e-3f, $"the road runs back from z {stations[i - 1].Center.Z:0.00} to {stations[i].Center.Z:0.00}");
            // For a unit vector, 0.99 allows about 8 degrees off the +Z axis.
            Assert.True(stations[i].Forward.Z > 0.99f, $"station {i} faces {stations[i].Forward}");
        }
    }
}
