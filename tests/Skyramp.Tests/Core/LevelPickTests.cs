using Skyramp.Game.Core;

namespace Skyramp.Tests.Core;

/// <summary>A level picked from the command line is written as the level list writes it, for the mode of the scene it starts in.</summary>
[Collection(SharedState.Name)]
public sealed class LevelPickTests
{
    [Theory]
    [InlineData(Constant.MEGARAMPMODE, "CurrentLevelMegaramp", "WinLevelMega", "CurrentLevelGT")]
    [InlineData(Constant.GTMODE, "CurrentLevelGT", "WinLevelGT", "CurrentLevelMegaramp")]
    public void TheSceneModesCurrentKeyIsWrittenAndItsWinFlagCleared(string scene, string current, string win, string other)
    {
        GameState.ResetAll();
        var store = Skyramp.Platform.Storage.PrefsStore.Current;
        store.SetInt(win, 1);

        LevelPick.Write(scene, 7);

        Assert.Equal(7, store.GetInt(current));
        Assert.Equal(0, store.GetInt(win));
        Assert.False(store.HasKey(other));
        GameState.ResetAll();
    }
}
