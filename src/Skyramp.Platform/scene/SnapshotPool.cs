namespace Skyramp.Platform.Scene;

/// <summary>
/// Reusable copies of a list to walk while callbacks change the original. Copies nest (a callback
/// may send events of its own), so each walk rents its own and gives it back.
/// </summary>
internal sealed class SnapshotPool<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Rent(IReadOnlyList<T> source)
    {
        var copy = _free.Count > 0 ? _free.Pop() : new List<T>(source.Count);
        for (var i = 0; i < source.Count; i++)
        {
            copy.Add(source[i]);
        }

        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        _free.Push(copy);
    }
}
