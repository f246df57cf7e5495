namespace Skyramp.Platform.Physics;

/// <summary>
/// Each item once, handed back in the order it was first added, never in a hash table's order:
/// what the step reads must come out the same in every run.
/// </summary>
internal sealed class OrderedSet<T>
    where T : notnull
{
    private readonly HashSet<T> _known = new();
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items => _items;

    /// <summary>Adds the item unless it is there; whether it was new.</summary>
    public bool Add(T item)
    {
        if (!_known.Add(item))
        {
            return false;
        }

        _items.Add(item);
        return true;
    }

    public bool Contains(T item) => _known.Contains(item);

    public void Sort(Comparison<T> comparison) => _items.Sort(comparison);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    public void Clear()
    {
        _known.Clear();
        _items.Clear();
    }
}
