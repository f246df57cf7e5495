using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;

namespace Skyramp.Platform.Services;

/// <summary>
/// Work handed back to the game thread by services that finish elsewhere (an HTTP fetch, a
/// reachability probe): posted from any thread, run in order at the engine's next frame, after the
/// timers and before the tweens of that frame.
/// </summary>
public sealed class GameThread : IFrameService
{
    // Weak, so a dropped engine takes its queue along.
    private static readonly ConditionalWeakTable<Engine, GameThread> PerEngine = new();

    private readonly ConcurrentQueue<Action> _pending = new();

    private GameThread()
    {
    }

    /// <summary>Actions posted and not yet run.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>The engine's queue, made and attached to its frame on first use.</summary>
    public static GameThread Of(Engine engine)
    {
        lock (PerEngine)
        {
            if (!PerEngine.TryGetValue(engine, out var queue))
            {
                queue = new GameThread();
                engine.AddFrameService(queue);
                PerEngine.Add(engine, queue);
            }

            return queue;
        }
    }

    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>Runs what was posted before this call; work posted while it runs waits for the next frame.</summary>
    public void Advance(Clock clock)
    {
        for (var count = _pending.Count; count > 0 && _pending.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"A service's game-thread work failed: {e}");
            }
        }
    }
}
