using Skyramp.Platform.Storage;

namespace Skyramp.Game.Core;

/// <summary>A saved key: its name and the default a reader gets while it is absent.</summary>
public abstract record PrefKey<T>(string Name, T Default)
{
    public T Get() => Read(PrefsStore.Current, Default);

    /// <summary>For the reader whose default differs from the usual one.</summary>
    public T Get(T fallback) => Read(PrefsStore.Current, fallback);

    public void Set(T value) => Write(PrefsStore.Current, value);

    public bool Exists() => PrefsStore.Current.HasKey(Name);

    public void Delete() => PrefsStore.Current.DeleteKey(Name);

    protected abstract T Read(PrefsStore store, T fallback);

    protected abstract void Write(PrefsStore store, T value);
}
