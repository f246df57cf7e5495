/*
 * Checks the typed keys over PrefsStore: the exact names they build, their defaults, and how
 * reads, writes and deletes reach the store. Values are saved under these names, so a changed
 * format would leave existing saves unread.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class KeysTests : HostStateTest
{
    /// <summary>
    /// The patterns differ in separators, spaces and capitals, so each is spelled out; 12 and 10
    /// show that numbers of two digits go in whole.
    /// </summary>
    public static TheoryData<string, string> NumberedKeys => new()
    {
        { Keys.StarRamp(4).Name, "StarRamp4" },
        { Keys.StarGT(12).Name, "StarGT12" },
        { Keys.CheckpointTime(3).Name, "cp3-time" },
        { Keys.CarUnlock(7).Name, "CarUnlock - 7" },
        { Keys.CarAvailable(7).Name, "car-7" },
        { Keys.CarTire(10).Name, "car10-tire" },
        { Keys.CarTexture(2).Name, "car2-texture" },
        { Keys.CarRender(1).Name, "car1-render" },
        { Keys.CharUnlock(0).Name, "charUnlock-0" },
        { Keys.IapTire(3).Name, "iap-tire3" },
        { Keys.IapPlate(4).Name, "iap-plate4" },
        { Keys.IapMusicCar(5).Name, "iap-musiccar5" },
    };

    [Theory]
    [MemberData(nameof(NumberedKeys))]
    public void NumberedKeysPutTheNumberInDecimalInItsPlace(string built, string expected) =>
        Assert.Equal(expected, built);

    [Fact]
    public void AKeyReadsItsDefaultUntilWrittenAndAnotherReaderMayPassItsOwn()
    {
        // An empty store in memory, so that the first reads can only give defaults.
        PrefsStore.Current = PrefsStore.InMemory();

        Assert.Equal(3, Keys.Stars.Get());
        Assert.Equal(0, Keys.Stars.Get(0));
        // Still absent after two reads: Get returns a default without writing it.
        Assert.False(Keys.Stars.Exists());
        Assert.Equal("0", Keys.SecFirstLaunch.Get());
        Assert.Equal(0.01f, Keys.TaichiThreshold.Get());
        Assert.Equal(0f, Keys.CheckpointTime(2).Get());

        Keys.Stars.Set(5);
        Keys.MuteAll.Set(true);
        Keys.CheckpointTime(2).Set(41.5f);
        Keys.CarId.Set(20);

        Assert.Equal(5, PrefsStore.Current.GetInt("stars"));
        Assert.True(Keys.Stars.Exists());
        Assert.True(Keys.MuteAll.IsOn());
        Assert.Equal(41.5f, PrefsStore.Current.GetFloat("cp2-time"));
        // The limit applies on reading: 20 was written and comes back as 10.
        Assert.Equal(10, Keys.CarId.GetClamped(0, 10));

        Keys.Stars.Delete();
        Assert.Equal(3, Keys.Stars.Get());
    }

    [Fact]
    public void OwningACarWritesBothOwnershipKeys()
    {
        PrefsStore.Current = PrefsStore.InMemory();

        Keys.SetCarOwned(6);

        // Both names must be written together; car 5 shows that a neighbour is left alone.
        Assert.Equal((1, 1), (PrefsStore.Current.GetInt("CarUnlock - 6"), PrefsStore.Current.GetInt("car-6")));
        Assert.False(PrefsStore.Current.HasKey("car-5"));
    }
}
