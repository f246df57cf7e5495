using System.Buffers;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Storage;

/// <summary>
/// The game's saved progress and settings: ints, floats and strings by case-sensitive key.
/// A key holds one type at a time; setting another type replaces it. Reading an int key as a float
/// gives the int converted; any other type mismatch gives the default. Changes live in memory until
/// <see cref="Flush"/>, which writes only when something changed.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    public const string BackupFileName = FileName + ".bak";

    private readonly Dictionary<string, PrefValue> _values;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly string? _backupPath;
    private readonly string? _directory;
    private bool _dirty;
    private bool _mainFileIsGood;

    private PrefsStore(string? filePath, string? backupPath, PrefsLoadResult loaded)
    {
        FilePath = filePath;
        _backupPath = backupPath;
        _directory = Path.GetDirectoryName(filePath);
        _values = loaded.Values;
        _mainFileIsGood = loaded.MainFileIsGood;
        _dirty = loaded.MainFileMustBeWritten;
        IsPersistent = filePath is not null;
    }

    /// <summary>The store the game reads and writes; a fresh in-memory one until the app opens the real one.</summary>
    public static PrefsStore Current { get; set; } = InMemory();

    /// <summary>False for an in-memory store, and from a failed write until a flush succeeds again.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>The main file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Puts a fresh in-memory store in <see cref="Current"/> (a new game session, a test).</summary>
    public static void ResetCurrent() => Current = InMemory();

    /// <summary>A store with no file behind it; <see cref="Flush"/> does nothing.</summary>
    public static PrefsStore InMemory() =>
        new(null, null, new PrefsLoadResult(new Dictionary<string, PrefValue>(StringComparer.Ordinal), false, false));

    /// <summary>
    /// Opens "prefs.json" in the data directory, recovering from its backup when it is damaged.
    /// Recovered values are written to a main file before the game runs on them, so a crash right
    /// after start cannot fall back to an older generation.
    /// </summary>
    public static PrefsStore Open(string dataDirectory)
    {
        var directory = Path.GetFullPath(dataDirectory);
        var filePath = Path.Combine(directory, FileName);
        var backupPath = Path.Combine(directory, BackupFileName);
        AtomicFile.RemoveLeftover(filePath);
        var store = new PrefsStore(filePath, backupPath, PrefsLoader.Load(filePath, backupPath));
        store.Flush();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { Kind: PrefKind.Int } value ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Find(key) switch
    {
        { Kind: PrefKind.Float } value => value.Float,
        { Kind: PrefKind.Int } value => value.Int,
        _ => defaultValue,
    };

    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Kind: PrefKind.String } value ? value.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>
    /// Writes the values when they changed since the last successful flush. A failed write keeps the
    /// game on its in-memory values: it is logged once, and later flushes retry quietly.
    /// </summary>
    public void Flush()
    {
        if (!_dirty || FilePath is null)
        {
            return;
        }

        _buffer.ResetWrittenCount();
        PrefsJson.Write(_values, _buffer);
        try
        {
            AtomicFile.Write(FilePath, _buffer.WrittenSpan, _mainFileIsGood ? _backupPath : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (IsPersistent)
            {
                Log.Error($"Saved state cannot be written to {_directory}: {e.Message}; progress is kept in memory only");
                IsPersistent = false;
            }

            return;
        }

        if (!IsPersistent)
        {
            Log.Info($"Saved state is written to {_directory} again");
            IsPersistent = true;
        }

        _dirty = false;
        _mainFileIsGood = true;
    }

    private PrefValue? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : null;
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.IsSameAs(value))
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }
}
