using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;

namespace Skyramp.Bench;

/// <summary>One frame of 100 running tweens of every kind, as a busy results screen would have.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TweenBench
{
    private Engine _engine = null!;
    private TweenEngine _tweens = null!;
    private float _counter;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        _tweens = TweenEngine.Of(_engine);
        var eases = Enum.GetValues<Ease>();
        for (var i = 0; i < 100; i++)
        {
            var transform = new SceneObject("item " + i, _engine).Transform;
            var image = new Image();
            var handle = (i % 6) switch
            {
                0 => _tweens.Move(transform, new Vector3(i, 2f, 0f), 0.7f),
                1 => _tweens.MoveLocal(transform, new Vector3(0f, i, 1f), 0.9f),
                2 => _tweens.Scale(transform, new Vector3(1.5f), 0.4f),
                3 => _tweens.Rotate(transform, Rotations.Euler(0f, 180f, 0f), 1.1f),
                4 => _tweens.Fade(image, 0f, 0.5f).SetIgnoreTimeScale(),
                _ => _tweens.Value(0f, 300f, 1.3f, v => _counter = v),
            };
            // Endless loops keep all 100 playing however long the run lasts.
            handle.SetEase(eases[i % eases.Length]).SetLoops(-1, LoopType.PingPong).OnUpdate(() => _counter++);
        }

        // Settle the pool and the clock's frame time outside the measurement.
        _engine.Tick(0.02f);
        _engine.Tick(0.02f);
    }

    [Benchmark]
    public void AdvanceOneFrame() => _tweens.Advance(_engine.Clock);

    private sealed class Image : IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }
}
