/*
 * Stores a float setting by passing the base record's reads and writes to the store's float calls.
 */
using Skyramp.Platform.Storage;

namespace Skyramp.Game.Core;

public sealed record FloatKey(string Name, float Default = 0f) : PrefKey<float>(Name, Default)
{
    protected override float Read(PrefsStore store, float fallback) => store.GetFloat(Name, fallback);

    protected override void Write(PrefsStore store, float value) => store.SetFloat(Name, value);
}
