/*
 * Checks that overlay lines sit in the order their keys were first set, so updating "fps" keeps it
 * ahead of "gear"; the static overlay is cleared before and after each test.
 */
using Skyramp.Platform.Render;

namespace Skyramp.Tests.Render;

[Collection(SharedState.Name)]
public sealed class OverlayTests : IDisposable
{
    public OverlayTests() => Overlay.Clear();

    public void Dispose() => Overlay.Clear();

    [Fact]
    public void LinesKeepTheirPlaceWhenUpdatedAndCloseUpWhenRemoved()
    {
        Overlay.SetLine("fps", "60 fps");
        Overlay.SetLine("speed", "0 km/h");
        Overlay.SetLine("gear", "N");

        Overlay.SetLine("fps", "59 fps");
        Overlay.RemoveLine("speed");

        Assert.Equal(new[] { "59 fps", "N" }, Overlay.Lines.Select(l => l.Value));
    }
}
