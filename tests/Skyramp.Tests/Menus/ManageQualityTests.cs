/*
 * Checks how a quality level sets the camera's view distances and switches decoration and effects,
 * first as the level scene starts and then when the quality changes during play. FpsRig supplies
 * the camera, one decoration found by tag, one found by list, and an effect with an emitter on a
 * child object.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Menus;

namespace Skyramp.Tests.Menus;

[Collection(SharedState.Name)]
public class ManageQualityTests
{
    /// <summary>
    /// Quality 3 gives the same result as 1, so levels above 1 add nothing here. Only -1 hides the
    /// decoration and effects.
    /// </summary>
    [Theory]
    [InlineData(-1, 500f, 125f, 250f, 450f, false)]
    [InlineData(0, 900f, 140f, 280f, 600f, true)]
    [InlineData(1, 1300f, 180f, 380f, 800f, true)]
    [InlineData(3, 1300f, 180f, 380f, 800f, true)]
    public void TheLevelsQualityFitsTheCameraDecorationAndEffects(int quality, float far, float small, float medium, float large, bool full)
    {
        using var rig = new FpsRig(quality);

        Assert.Equal(far, rig.Camera.FarClip);
        // Layers other than 13, 14 and 15 keep a distance of zero.
        var expected = new float[32];
        expected[13] = small;
        expected[14] = medium;
        expected[15] = large;
        Assert.Equal(expected, rig.Camera.LayerCullDistances);
        Assert.Equal(large, rig.Camera.CullDistance(15));
        // Layer 0 has no distance of its own, so it is drawn out to the far clip.
        Assert.Equal(far, rig.Camera.CullDistance(0));
        Assert.Equal(full, rig.TaggedDecoration.ActiveSelf);
        Assert.Equal(full, rig.ListedDecoration.ActiveSelf);
        Assert.Equal(full, rig.Emitter.IsActiveAndEnabled);
        Assert.Equal(full, rig.Trail.IsActiveAndEnabled);
    }

    [Fact]
    public void DroppingToTheLowestLevelAndBackRestoresDecorationAndEffects()
    {
        using var rig = new FpsRig(quality: 1);
        var quality = rig.Fps.myQuality!;

        // Config.Quality and the applied level are separate, so the test sets the one and then
        // passes the matching level to SetQuality.
        Config.Quality = -1;
        quality.SetQuality(ManageQuality.LowestLevel);
        // Read before the quality goes up again, since the second SetQuality overwrites these
        // values.
        var lowFar = rig.Camera.FarClip;
        var lowShown = rig.TaggedDecoration.ActiveSelf || rig.Emitter.Enabled;

        Config.Quality = 0;
        quality.SetQuality(ManageQuality.LevelOf(Config.Quality));

        Assert.Equal(500f, lowFar);
        Assert.False(lowShown);
        Assert.Equal(900f, rig.Camera.FarClip);
        Assert.True(rig.TaggedDecoration.ActiveSelf);
        Assert.True(rig.Emitter.Enabled && rig.Trail.Enabled);
    }
}
