using Skyramp.Desktop.Cli;
using Skyramp.Desktop.Host;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Desktop;

[Collection(SharedState.Name)]
public class FrameLoopTests
{
    [Fact]
    public void AHeadlessLoopRunsTheAskedFramesAtTheFixedFrameTime()
    {
        var engine = new Engine();

        var code = Run(engine, new LaunchOptions { Headless = true, Frames = 25 });

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(25, engine.Clock.FrameCount);
        Assert.Equal(25 * HeadlessHost.FrameSeconds, engine.Clock.Time, 1e-4);
    }

    [Fact]
    public void TheGameAskingToQuitEndsTheLoopAfterThatFrame()
    {
        var engine = new Engine();
        new SceneObject("Quitter", engine).AddBehaviour(new QuitAtFrame { Frame = 3 });

        Run(engine, new LaunchOptions { Headless = true, Frames = 100 });

        Assert.Equal(3, engine.Clock.FrameCount);
    }

    private static int Run(Engine engine, LaunchOptions options)
    {
        using var quit = new QuitSignal();
        using var host = new HeadlessHost(options);
        Assert.True(host.Open());
        return FrameLoop.Run(engine, host, options, quit);
    }

    private sealed class QuitAtFrame : Behaviour
    {
        public long Frame { get; init; }

        protected internal override void OnFrame()
        {
            if (Clock.FrameCount == Frame)
            {
                Engine.Quit();
            }
        }
    }
}
