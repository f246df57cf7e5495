/*
 * Runs FrameLoop against headless hosts and checks how many frames it makes, how far the clock
 * moves, when it stops and whether it allocates. The loop asks its host to run each frame, and the
 * host ticks the engine. The Run helper uses the real HeadlessHost, while the allocation test
 * brings a host of its own that measures between frames.
 */
using Skyramp.Desktop.Cli;
using Skyramp.Desktop.Host;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Desktop;

public class FrameLoopTests
{
    [Fact]
    public void AHeadlessLoopRunsTheAskedFramesAtTheFixedFrameTime()
    {
        var engine = new Engine();

        var code = Run(engine, new LaunchOptions { Headless = true, Frames = 25 });

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(25, engine.Clock.FrameCount);
        // The tolerance takes up the rounding that builds up when 25 float steps are added.
        Assert.Equal(25 * HeadlessHost.FrameSeconds, engine.Clock.Time, 1e-4);
    }

    [Fact]
    public void TheGameAskingToQuitEndsTheLoopAfterThatFrame()
    {
        var engine = new Engine();
        new SceneObject("Quitter", engine).AddBehaviour(new QuitAtFrame { Frame = 3 });

        Run(engine, new LaunchOptions { Headless = true, Frames = 100 });

        // The frame that asks to quit is still counted, and none of the other 97 are run.
        Assert.Equal(3, engine.Clock.FrameCount);
    }

    [Fact]
    public void ASteadyLoopAllocatesNothingBetweenFrames()
    {
        const int frames = 300;
        var engine = new Engine();
        using var quit = new QuitSignal();
        using var host = new AllocationWatchingHost();

        FrameLoop.Run(engine, host, new LaunchOptions { Headless = true, Frames = frames }, quit);

        Assert.Equal(frames, host.Frames);
        Assert.Equal(0L, host.AllocatedAfterWarmUp);
    }

    private static int Run(Engine engine, LaunchOptions options)
    {
        using var quit = new QuitSignal();
        using var host = new HeadlessHost(options);
        // The host has to be open before the loop may use it.
        Assert.True(host.Open());
        return FrameLoop.Run(engine, host, options, quit);
    }

    /// <summary>A headless host that counts the bytes the loop allocates from one frame to the next, once warm.</summary>
    private sealed class AllocationWatchingHost : IFrameHost
    {
        /// <summary>
        /// Leaves out the first frames, where one-time work such as compiling methods can allocate.
        /// </summary>
        private const int WarmUpFrames = 3;
        private long _last;

        public int Frames { get; private set; }

        public long AllocatedAfterWarmUp { get; private set; }

        public bool CloseRequested => false;

        public bool Open() => true;

        public float NextDelta(double lastFrameSeconds) => HeadlessHost.FrameSeconds;

        public bool RunFrame(Engine engine, float delta, string? screenshotPath)
        {
            // Read before the tick, while _last is read after the previous one, so the difference
            // is what the loop itself allocated in between and leaves out the engine's own work.
            var now = GC.GetAllocatedBytesForCurrentThread();
            // Frames counts finished frames, so the first gap measured is the one before the fifth
            // frame, when Frames is 4.
            if (Frames > WarmUpFrames)
            {
                AllocatedAfterWarmUp += now - _last;
            }

            engine.Tick(delta);
            Frames++;
            _last = GC.GetAllocatedBytesForCurrentThread();
            return true;
        }

        public bool CaptureStill(Engine engine, string screenshotPath) => false;

        public void Pace()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class QuitAtFrame : Behaviour
    {
        public long Frame { get; init; }

        protected internal override void OnFrame()
        {
            // The clock already counts the frame in progress, so Frame = 3 quits during the third
            // frame.
            if (Clock.FrameCount == Frame)
            {
                Engine.Quit();
            }
        }
    }
}
