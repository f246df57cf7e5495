using System.Runtime.CompilerServices;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>The UI of one engine: its live canvases and its event system. Dropped with the engine.</summary>
internal sealed class UiWorld
{
    private static readonly ConditionalWeakTable<Engine, UiWorld> PerEngine = new();

    private readonly List<UiCanvas> _live = new();
    private readonly List<UiCanvas> _ordered = new();

    private UiWorld() => Events = new UiEventSystem(this);

    public UiEventSystem Events { get; }

    public static UiWorld Of(Engine engine) => PerEngine.GetValue(engine, static _ => new UiWorld());

    public void Add(UiCanvas canvas)
    {
        if (!_live.Contains(canvas))
        {
            _live.Add(canvas);
        }
    }

    public void Remove(UiCanvas canvas) => _live.Remove(canvas);

    /// <summary>Lowest sort order first; equal orders keep the order the canvases went live in.</summary>
    public List<UiCanvas> OrderedCanvases()
    {
        _ordered.Clear();
        foreach (var canvas in _live)
        {
            var i = _ordered.Count;
            while (i > 0 && _ordered[i - 1].SortOrder > canvas.SortOrder)
            {
                i--;
            }

            _ordered.Insert(i, canvas);
        }

        return _ordered;
    }
}
