/*
 * Keeps a text setting: PrefKey's Get and Set hand the current store to these overrides, which
 * call its string methods.
 */
using Skyramp.Platform.Storage;

namespace Skyramp.Game.Core;

public sealed record StringKey(string Name, string Default = "") : PrefKey<string>(Name, Default)
{
    protected override string Read(PrefsStore store, string fallback) => store.GetString(Name, fallback);

    protected override void Write(PrefsStore store, string value) => store.SetString(Name, value);
}
