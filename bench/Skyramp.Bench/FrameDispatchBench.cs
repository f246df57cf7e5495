using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>One frame of the loop over 5,000 behaviours that each have a per-frame method.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameDispatchBench
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        for (var i = 0; i < 5000; i++)
        {
            new SceneObject("spinner " + i, _engine).AddBehaviour<Spinner>();
        }

        // Settle the lists and run the start calls outside the measurement.
        _engine.Tick(0.02f);
        _engine.Tick(0.02f);
    }

    [Benchmark]
    public void Frame() => _engine.Tick(0.02f);

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void OnFrame() => _angle += Clock.DeltaTime * 90f;
    }
}
