/*
 * Measures the UI's per-frame work on a fixed HUD tree, apart from the rest of the engine, which
 * is never ticked here. Setup builds the canvas through the Build methods, and BuildTopBar keeps
 * the three elements that change. SteadyFrame writes new values into those and rebuilds the draw
 * list; ResizedFrame changes the screen size first and then runs the same frame. Both share the
 * frame counter, which picks the strings and the size.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.App;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Bench;

/// <summary>
/// A driving HUD of about sixty elements (speed and time texts that change every frame, buttons,
/// gauges, the touch pads, two hidden dialog panels) laid out and listed for drawing, once per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiLayoutBench
{
    private readonly UiDrawList _list = new();
    private Engine _engine = null!;
    private UiText _speed = null!;
    private UiText _time = null!;
    private UiImage _gauge = null!;
    private string[] _speeds = null!;
    private string[] _times = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        // The screen size is static state that outlives this object, so Cleanup resets it.
        Screen.Width = 1920;
        Screen.Height = 1080;
        _engine = new Engine();
        var canvas = UiCanvas.Create("HUD", _engine);
        var texture = new Texture2D(64, 64);
        BuildTopBar(canvas.UiRect, texture);
        BuildPads(canvas.UiRect, texture);
        BuildPanel(canvas.UiRect, "PauseUI", 12);
        BuildPanel(canvas.UiRect, "LostUI", 10);

        // The strings a running HUD shows, made up front so that only the UI's own work is measured.
        _speeds = Enumerable.Range(0, 240).Select(v => $"{v}\n<size=50>KM/H</size>").ToArray();
        // Four entries make a second, so 240 run from 00 to 59; entry 100 reads 00:25:700. The
        // count must match the speed strings, because one index serves both arrays.
        _times = Enumerable.Range(0, 240).Select(t => $"<size=30>TIME</size>\n\n00:{t / 4:00}:{t * 17 % 1000:000}").ToArray();
        // Two full passes, 480 frames, show each string twice before timing starts, so first-use
        // work for a new text falls outside the measurement.
        for (var i = 0; i < 2 * _speeds.Length; i++)
        {
            SteadyFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Screen.Reset();

    /// <summary>The usual frame: numbers change, nothing moves.</summary>
    [Benchmark]
    public int SteadyFrame()
    {
        // The index wraps from 239 to 0, so both texts differ from the frame before on each call.
        // The gauge fill follows it from 0 up to 239/240 and stays below 1.
        var i = _frame++ % _speeds.Length;
        _speed.Text = _speeds[i];
        _time.Text = _times[i];
        _gauge.FillAmount = i / (float)_speeds.Length;
        _list.Build(_engine);
        // Returning the count gives the benchmark a result to consume, so the work cannot be
        // dropped as unused.
        return _list.Count;
    }

    /// <summary>Every element laid out again: the window changes size every frame.</summary>
    [Benchmark]
    public int ResizedFrame()
    {
        // The parity is read before SteadyFrame advances the counter, so successive calls
        // alternate between 1920 × 1080 and 1600 × 900. Both are 16:9, so the size changes but the
        // shape does not.
        Screen.Width = (_frame & 1) == 0 ? 1920 : 1600;
        Screen.Height = (_frame & 1) == 0 ? 1080 : 900;
        return SteadyFrame();
    }

    private static UiRect Corner(UiRect parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.AddChild(name);
        // Anchors and pivot share one point, so the position is an inset from that same point of
        // the parent: (1, 0) with (-20, 20) sits 20 in from the right and 20 up from the bottom.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static UiText Label(UiRect parent, string text, float size)
    {
        var rect = parent.AddChild("Label");
        rect.Stretch();
        return rect.Add(new UiText { Text = text, FontSize = size, Alignment = UiTextAlignment.MiddleCenter });
    }

    /// <summary>
    /// Not static like the other builders, because it stores the speed, time and gauge elements
    /// that SteadyFrame writes; it must run before the first frame.
    /// </summary>
    private void BuildTopBar(UiRect root, Texture2D texture)
    {
        var bar = root.AddChild("CanvasUI");
        bar.Stretch();
        var speed = Corner(bar, "Speed", new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(160f, 90f));
        speed.Add(new UiImage { Color = Color.Black.WithAlpha(0.4f) });
        _speed = Label(speed, "0", 40f);
        _gauge = Corner(speed, "Gauge", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f))
            .Add(new UiImage { Texture = texture, FillMethod = UiFillMethod.Radial360 });
        var time = Corner(bar, "Time", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(220f, 80f));
        time.Add(new UiImage { Color = Color.Black.WithAlpha(0.4f) });
        _time = Label(time, string.Empty, 36f);
        string[] buttons = { "Pause", "Replay", "GetInCar", "Camera", "Horn", "Nos" };
        for (var i = 0; i < buttons.Length; i++)
        {
            // A step of 70 for a width of 60 leaves gaps of 10; the sixth button spans 360 to 420.
            var button = Corner(bar, buttons[i], new Vector2(0f, 1f), new Vector2(10f + (i * 70f), -10f), new Vector2(60f, 60f));
            button.Add(new UiImage { Texture = texture });
            button.Add<UiButton>();
            Label(button, buttons[i], 12f);
        }
    }

    private static void BuildPads(UiRect root, Texture2D texture)
    {
        var controls = root.AddChild("ALL_Control");
        controls.Stretch();
        for (var i = 0; i < 4; i++)
        {
            var pad = Corner(controls, "Pad" + i, Vector2.Zero, new Vector2(20f + (i * 190f), 20f), new Vector2(170f, 170f));
            pad.Add(new UiImage { Texture = texture, Color = Color.Grey.WithAlpha(100f / 255f) });
            Corner(pad, "MobilePad", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f)).Add(new UiImage { Texture = texture });
        }
    }

    private static void BuildPanel(UiRect root, string name, int items)
    {
        var panel = root.AddChild(name);
        panel.Stretch(100f, 60f, 100f, 60f);
        panel.Add(new UiImage { Color = Color.Black.WithAlpha(0.7f) });
        panel.Add<UiFadeGroup>();
        for (var i = 0; i < items; i++)
        {
            // Rows go down in steps of 30 with a height of 26, leaving 4 between them. Each item
            // adds a button and its label, so 12 items make 25 elements with the panel.
            var item = Corner(panel, "Button" + i, new Vector2(0.5f, 1f), new Vector2(0f, -20f - (i * 30f)), new Vector2(200f, 26f));
            item.Add<UiImage>();
            item.Add<UiButton>();
            Label(item, "Option " + i, 14f);
        }

        // Switched off once its children are in place, so the tree holds the whole dialog while it
        // stays hidden in the measured frames.
        panel.SceneObject.SetActive(false);
    }
}
