using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Scene;

/// <summary>Templates registered by path ("car/SmashCar3"); loading one creates a new object from it.</summary>
public sealed class Resources
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Func<Engine, SceneObject>> _templates = new(StringComparer.Ordinal);

    internal Resources(Engine engine) => _engine = engine;

    public IReadOnlyCollection<string> Paths => _templates.Keys;

    public void Register(string path, Func<Engine, SceneObject> create) => _templates[path] = create;

    public bool Exists(string path) => _templates.ContainsKey(path);

    /// <summary>A new object made from the template, or null with a log line when the path is unknown.</summary>
    public SceneObject? Load(string path)
    {
        if (_templates.TryGetValue(path, out var create))
        {
            return create(_engine);
        }

        Log.Error($"No resource at '{path}'.");
        return null;
    }
}
