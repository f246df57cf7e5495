using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Scene;

/// <summary>
/// Scenes registered by name with a builder. A load asked for during a frame takes effect at the
/// end of that frame; asked for between frames, at once.
/// </summary>
public sealed class Scenes
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Engine>> _builders = new(StringComparer.Ordinal);
    private string? _pendingName;
    private SceneLoad? _pendingAsync;

    internal Scenes(Engine engine) => _engine = engine;

    /// <summary>The name of the scene last loaded, or null before the first load.</summary>
    public string? ActiveScene { get; private set; }

    public IReadOnlyCollection<string> Names => _builders.Keys;

    /// <summary>Raised after the old scene is gone and before the new one is built.</summary>
    public event Action<string>? Unloaded;

    /// <summary>Raised once the new scene is built.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<Engine> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the scene; false (with a log line) when no scene has that name.</summary>
    public bool Load(string name)
    {
        if (!CheckKnown(name))
        {
            return false;
        }

        CancelPendingAsync();
        _pendingName = name;
        if (!_engine.InFrame)
        {
            ApplyPending();
        }

        return true;
    }

    /// <summary>Starts a load that reports its progress and activates only when allowed.</summary>
    public SceneLoad? LoadAsync(string name)
    {
        if (!CheckKnown(name))
        {
            return null;
        }

        _pendingName = null;
        CancelPendingAsync();
        _pendingAsync = new SceneLoad(name);
        return _pendingAsync;
    }

    internal void ApplyPending()
    {
        if (_pendingName != null)
        {
            var name = _pendingName;
            _pendingName = null;
            Replace(name);
            return;
        }

        if (_pendingAsync == null)
        {
            return;
        }

        if (!_pendingAsync.IsReady)
        {
            // Builders are quick; the frame the load was asked in is its preparation.
            _pendingAsync.Progress = SceneLoad.ReadyProgress;
            return;
        }

        if (_pendingAsync.AllowSceneActivation)
        {
            var load = _pendingAsync;
            _pendingAsync = null;
            Replace(load.SceneName);
            load.Finish();
        }
    }

    // Whoever waits on a superseded load must be able to tell it will never finish.
    private void CancelPendingAsync()
    {
        _pendingAsync?.Cancel();
        _pendingAsync = null;
    }

    private bool CheckKnown(string name)
    {
        if (_builders.ContainsKey(name))
        {
            return true;
        }

        Log.Error($"No scene is named '{name}'. Known scenes: {string.Join(", ", _builders.Keys.Order())}.");
        return false;
    }

    private void Replace(string name)
    {
        var old = ActiveScene;
        foreach (var o in _engine.Objects.ToArray())
        {
            if (!o.IsDestroyed && o.Transform.Parent == null && !o.KeepAcrossLoads)
            {
                _engine.DestroyImmediate(o);
            }
        }

        if (old != null)
        {
            Unloaded?.Invoke(old);
        }

        ActiveScene = name;
        _builders[name](_engine);
        Loaded?.Invoke(name);
    }
}
