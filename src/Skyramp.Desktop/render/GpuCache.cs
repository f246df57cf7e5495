namespace Skyramp.Desktop.Render;

/// <summary>
/// GPU copies of CPU-side things (meshes, textures): made when first drawn, refreshed when the
/// source's version changes, freed once no live renderer holds the source and it has gone undrawn a while.
/// </summary>
internal abstract class GpuCache<TSource, TGpu> : IDisposable
    where TSource : class
{
    private const int FramesKeptUnused = 300;

    private readonly Dictionary<TSource, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<TSource> _stale = new();

    public int Count => _slots.Count;

    public void EvictUnused(long frame, IReadOnlySet<TSource> inUse)
    {
        foreach (var (source, slot) in _slots)
        {
            if (!inUse.Contains(source) && frame - slot.LastUsedFrame > FramesKeptUnused)
            {
                _stale.Add(source);
            }
        }

        foreach (var source in _stale)
        {
            Release(_slots[source].Gpu);
            _slots.Remove(source);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var slot in _slots.Values)
        {
            Release(slot.Gpu);
        }

        _slots.Clear();
    }

    protected TGpu Get(TSource source, long frame)
    {
        var version = VersionOf(source);
        if (!_slots.TryGetValue(source, out var slot))
        {
            slot = new Slot { Gpu = Create(source), Version = version };
            _slots[source] = slot;
        }
        else if (slot.Version != version)
        {
            slot.Gpu = Refresh(source, slot.Gpu);
            slot.Version = version;
        }

        slot.LastUsedFrame = frame;
        return slot.Gpu;
    }

    /// <summary>Anything that changes what the GPU copy must hold.</summary>
    protected abstract int VersionOf(TSource source);

    protected abstract TGpu Create(TSource source);

    protected virtual TGpu Refresh(TSource source, TGpu stale)
    {
        Release(stale);
        return Create(source);
    }

    protected abstract void Release(TGpu gpu);

    private sealed class Slot
    {
        public required TGpu Gpu { get; set; }

        public int Version { get; set; }

        public long LastUsedFrame { get; set; }
    }
}
