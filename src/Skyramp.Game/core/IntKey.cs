using Skyramp.Platform.Storage;

namespace Skyramp.Game.Core;

public sealed record IntKey(string Name, int Default = 0) : PrefKey<int>(Name, Default)
{
    /// <summary>The value as a switch: anything but 0 is on.</summary>
    public bool IsOn() => Get() != 0;

    public void Set(bool on) => Set(on ? 1 : 0);

    /// <summary>The value clamped to the reader's own range.</summary>
    public int GetClamped(int min, int max) => Math.Clamp(Get(), min, max);

    protected override int Read(PrefsStore store, int fallback) => store.GetInt(Name, fallback);

    protected override void Write(PrefsStore store, int value) => store.SetInt(Name, value);
}
