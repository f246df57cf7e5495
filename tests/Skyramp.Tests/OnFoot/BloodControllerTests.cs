/*
 * Checks when the blood controller makes a sound and a splash, with BloodRig either reporting
 * contacts by hand or dropping real limbs on its floor. A contact reaches an object that carries a
 * BloodPart, and the controller answers it only after GoDeath. Sounds are told apart by clip name
 * and playback time, which Listen moves on by mixing samples. Knocks share one wait,
 * waitNextSound, so a test that wants several at once sets it to zero before each.
 */
using System.Numerics;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Core;
using Skyramp.Platform.Render;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class BloodControllerTests
{
    [Fact]
    public void BeforeDeathAKnockIsSilentAndBloodlessAndNothingCountsDown()
    {
        using var rig = new BloodRig();
        var arm = rig.Part("arm");
        // A wait above zero shows whether the controller is running: five frames of 0.02 would
        // bring it down to 0.1.
        rig.Blood.waitNextSound = 0.2f;

        rig.Knock(arm, Vector3.Zero, 12f);
        rig.Frames(5);

        Assert.Same(rig.Blood, Config.MyBlood);
        Assert.False(rig.Blood.Enabled);
        Assert.False(rig.Audio.IsPlaying);
        Assert.Empty(rig.LiveSplashes);
        Assert.Equal(0.2f, rig.Blood.waitNextSound);
    }

    [Theory]
    [InlineData(true, "cry-m-")]
    [InlineData(false, "cry-f-")]
    public void DeathCriesOnceInTheCharactersVoice(bool isMale, string cries)
    {
        using var rig = new BloodRig();
        rig.Blood.isMale = isMale;

        rig.Blood.GoDeath();
        BloodRig.Listen(0.2f);
        rig.Blood.GoDeath();

        Assert.True(rig.Blood.isDead);
        Assert.True(rig.Blood.Enabled);
        Assert.StartsWith(cries, rig.Audio.Clip!.Name);
        Assert.True(rig.Audio.IsPlaying);
        // About 0.2 seconds have played by now. A second cry would have put the time back to zero,
        // below the 0.15 limit.
        Assert.True(rig.Audio.Time > 0.15f, "the second kill cried again");
    }

    /// <summary>
    /// The limit itself counts as a knock. NaN fails every ordered comparison, so it has to end on
    /// the quiet side.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(3.99f, false)]
    [InlineData(float.NaN, false)]
    public void AKnockSoundsAndBleedsFromFourMetresASecond(float speed, bool bleeds)
    {
        using var rig = new BloodRig();
        var arm = rig.Part("arm");
        rig.Blood.GoDeath();

        rig.Knock(arm, new Vector3(1f, 0f, 2f), speed);
        rig.Frames(1);

        // GoDeath has already set a cry as the clip, so in the quiet cases the name is a cry and
        // not null.
        Assert.Equal(bleeds, rig.Audio.Clip!.Name == "hit");
        Assert.Equal(bleeds ? 1 : 0, rig.LiveSplashes.Count);
    }

    [Theory]
    [InlineData(29, 1)]
    [InlineData(31, 2)]
    public void KnocksSoundAtMostOnceEveryThreeTenthsOfASecond(int hundredthsLater, int sounds)
    {
        using var rig = new BloodRig();
        var arm = rig.Part("arm");
        var leg = rig.Part("leg");
        rig.Blood.GoDeath();

        rig.Knock(arm, Vector3.Zero, 8f);
        BloodRig.Listen(0.1f);
        // The frames last 0.01 seconds, so 29 of them stay inside the 0.3 second wait and 31 go
        // past it.
        rig.Frames(hundredthsLater, seconds: 0.01f);
        rig.Knock(leg, Vector3.UnitX, 8f);

        // Listen left the first knock at about 0.1 seconds, so a time under 0.05 means that the
        // clip was started again.
        var playedAgain = rig.Audio.Time < 0.05f;
        Assert.Equal(sounds, playedAgain ? 2 : 1);
        Assert.Equal(sounds, rig.Blood.Splashes.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSplashSitsThreeTenthsOfAMetreUpUnturnedInTheOptionsColour(bool greenBlood)
    {
        using var rig = new BloodRig();
        var arm = rig.Part("arm");
        Config.greenBlood = greenBlood;
        rig.Blood.GoDeath();

        rig.Knock(arm, new Vector3(3f, 0.5f, -2f), 6f);
        rig.Frames(1);

        var splash = Assert.Single(rig.LiveSplashes);
        // The contact height 0.5 plus 0.3 gives 0.8.
        Assert.Equal(new Vector3(3f, 0.8f, -2f), splash.Transform.Position);
        Assert.Equal(Quaternion.Identity, splash.Transform.Rotation);
        var blobs = splash.GetBehavioursInChildren<MeshRenderer>(includeInactive: true).ToList();
        Assert.Equal(1 + BloodSplash.DropCount, blobs.Count);
        Assert.All(blobs, blob => Assert.Equal(greenBlood ? BloodSplash.Green : BloodSplash.Red, blob.Material!.Color));
        // The splash object hangs above the contact, but its blobs lie at the contact height, at
        // most 0.02 over it.
        Assert.All(blobs, blob => Assert.InRange(blob.Transform.Position.Y, 0.5f, 0.52f));
    }

    [Fact]
    public void SplashesBeyondTheCapClearTheOldestAndTheRestExpireByThemselves()
    {
        using var rig = new BloodRig();
        var arm = rig.Part("arm");
        rig.Blood.GoDeath();
        const int extra = 3;

        for (var i = 0; i < BloodController.MaxSplashes + extra; i++)
        {
            // No time passes inside the loop, so without this reset the wait would swallow the
            // knocks after the first.
            rig.Blood.waitNextSound = 0f;
            rig.Knock(arm, new Vector3(i, 0f, 0f), 6f);
        }

        rig.Frames(1);
        var alive = rig.LiveSplashes;
        Assert.Equal(BloodController.MaxSplashes, alive.Count);
        // Each splash carries its serial number as its X position. With three extra, numbers 0, 1
        // and 2 must be gone and the rest run from 3 upwards.
        Assert.Equal(
            Enumerable.Range(extra, BloodController.MaxSplashes).Select(i => (float)i),
            alive.Select(splash => splash.Transform.Position.X).Order());

        rig.Frames((int)((BloodSplash.Lifetime + 0.1f) / 0.02f));
        Assert.Empty(rig.LiveSplashes);
        rig.Blood.waitNextSound = 0f;
        rig.Knock(arm, Vector3.Zero, 6f);
        // The controller's own list must have dropped the expired splashes too, leaving only the
        // new one.
        Assert.Single(rig.Blood.Splashes);
    }

    [Fact]
    public void TwoLimbsLandingInOneStepGiveOneThudAndOneSplash()
    {
        using var rig = new BloodRig();
        // Equal heights and speeds make both hands land in the same step.
        var hands = new[]
        {
            rig.Limb("left hand", new Vector3(-0.5f, 0.2f, 0f), new Vector3(0f, -6f, 0f)),
            rig.Limb("right hand", new Vector3(0.5f, 0.2f, 0f), new Vector3(0f, -6f, 0f)),
        };
        rig.Blood.GoDeath();
        BloodRig.Listen(0.1f);

        rig.Frames(10);

        Assert.All(hands, hand => Assert.InRange(hand.Transform.Position.Y, 0f, 0.12f));
        Assert.Equal("hit", rig.Audio.Clip!.Name);
        var splash = Assert.Single(rig.LiveSplashes);
        Assert.InRange(splash.Transform.Position.Y, 0.2f, 0.35f);
        // The splash must lie under one hand, at about 0.5 to either side; a point averaged from
        // both would be near zero.
        Assert.InRange(MathF.Abs(splash.Transform.Position.X), 0.4f, 0.6f);
    }
}
