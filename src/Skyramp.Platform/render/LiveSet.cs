using System.Runtime.CompilerServices;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Render;

/// <summary>
/// The behaviours of one kind that are live (enabled on an active object) in each engine, so the
/// renderer finds them without walking every object. Kept per engine and dropped with it.
/// </summary>
internal sealed class LiveSet<T>
    where T : Behaviour
{
    private static readonly ConditionalWeakTable<Engine, LiveSet<T>> PerEngine = new();

    private readonly List<T> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<T> Items => _items;

    public static LiveSet<T> Of(Engine engine) => PerEngine.GetValue(engine, static _ => new LiveSet<T>());

    public void Add(T item)
    {
        if (_index.TryAdd(item, _items.Count))
        {
            _items.Add(item);
        }
    }

    /// <summary>Swaps the last item into the gap, so removal stays cheap when a big scene unloads.</summary>
    public void Remove(T item)
    {
        if (!_index.Remove(item, out var i))
        {
            return;
        }

        var last = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        if (i < _items.Count)
        {
            _items[i] = last;
            _index[last] = i;
        }
    }
}
