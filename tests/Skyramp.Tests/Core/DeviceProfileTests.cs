/*
 * Checks how start-up turns the screen's pixels and density into the size classes and virtual
 * frame held in Config. Most tests go through StartWithScreen, which makes a fresh session, sets
 * the screen and loads a scene whose StartUp does the work; one calls DeviceProfile.Apply
 * directly.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.App;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class DeviceProfileTests : HostStateTest
{
    /// <summary>
    /// Rows sit on both sides of the limits: a longer side of 1280 can earn a tablet class but 1279
    /// cannot, and 699 is mini where 700 is not. Density then splits the tablets: 1920 pixels at
    /// 320 dpi are 6 inches, a tablet, but at 480 dpi only 4 inches, a mini tablet.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 480f, false, true, false)]
    [InlineData(1920, 1080, 320f, true, false, false)]
    [InlineData(1080, 1920, 320f, true, false, false)]
    [InlineData(1280, 720, 320f, false, true, false)]
    [InlineData(1279, 720, 100f, false, false, false)]
    [InlineData(1024, 768, 160f, false, false, false)]
    [InlineData(600, 1024, 160f, false, false, false)]
    [InlineData(700, 400, 160f, false, false, false)]
    [InlineData(699, 400, 160f, false, false, true)]
    [InlineData(480, 640, 160f, false, false, true)]
    public void StartUpSortsTheScreenByItsLongerSideAndSize(int width, int height, float dpi, bool tablet, bool miniTablet, bool mini)
    {
        var config = StartWithScreen(width, height, dpi);

        Assert.Equal((tablet, miniTablet, mini), config);
        Assert.Equal(dpi, Config.screenDPI);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(480f, true)]
    public void AScreenWithoutADensityOrTheEditorCountsAs149Dpi(float dpi, bool editor)
    {
        // The density of 480 would give a mini tablet; replaced by 149, the same screen is about
        // 12.9 inches long and a full tablet.
        var config = StartWithScreen(1920, 1080, dpi, editor);

        Assert.Equal(149f, Config.screenDPI);
        Assert.Equal((true, false, false), config);
    }

    [Fact]
    public void WithoutADensityNoTabletClassIsGiven()
    {
        // Calling Apply directly skips the step of start-up that replaces a missing density, so
        // the zero really arrives here.
        Config.Reset();
        DeviceProfile.Apply(1920, 1080, 0f);

        Assert.False(Config.Tablette || Config.MiniTablette || Config.Mini);
    }

    [Fact]
    public void ADebugBuildLogsTheScreenClass()
    {
        var session = new GameSessionFixture();
        Config.DEBUG = true;
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.Dpi = 320f;
        using var capture = Log.Capture();

        session.Load("Boot");

        Assert.Contains(capture.Messages, m => m.EndsWith(" : Mini : False - Tablette : True - MiniTablette : False - DPI : 320 (1920)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Up to 16:9 these rows keep the width of 800, from 2:1 the height of 480. For 2340 by 1080
    /// the width is 480 * 2340 / 1080 = 1040, and the ratio 2340 / 1040 = 2.25.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 1040f, 480f, 2.25f)]
    [InlineData(1080, 2340, 1040f, 480f, 2.25f)]
    [InlineData(1280, 800, 800f, 500f, 1.6f)]
    [InlineData(1920, 1080, 800f, 450f, 2.4f)]
    [InlineData(800, 480, 800f, 480f, 1f)]
    [InlineData(2000, 1000, 960f, 480f, 2.0833333f)]
    public void TheVirtualFrameTakesTheScreensAspectKeepingOneDesignSide(int width, int height, float frameWidth, float frameHeight, float widthRatio)
    {
        StartWithScreen(width, height, 160f);

        Assert.Equal(frameWidth, Config.FictifWidth, 3);
        Assert.Equal(frameHeight, Config.FictifHeight, 3);
        Assert.Equal(widthRatio, Config.WidthRatio, 5);
    }

    private static (bool Tablet, bool MiniTablet, bool Mini) StartWithScreen(int width, int height, float dpi, bool editor = false)
    {
        var session = new GameSessionFixture();
        // Set after the fixture, whose constructor restores the default screen and app settings,
        // and before Load, which runs the start-up that reads them.
        Application.IsEditor = editor;
        Screen.Width = width;
        Screen.Height = height;
        Screen.Dpi = dpi;
        session.Load("Boot");
        return (Config.Tablette, Config.MiniTablette, Config.Mini);
    }
}
