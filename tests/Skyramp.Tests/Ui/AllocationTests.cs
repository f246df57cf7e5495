/*
 * Measures managed allocation of a steady UI frame and expects none. BuildHud makes the element
 * tree, a warm-up pass runs the frame loop once over 50 frames, and a second pass of 50 is
 * measured with the current thread's allocation counter. Both passes use the same local Frame
 * function, which sets the visible texts and then ticks the rig, so whatever is created on first
 * use falls outside the measurement.
 */
using System.Globalization;
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

[Collection(SharedState.Name)]
public sealed class AllocationTests : IDisposable
{
    private readonly UiRig _rig = new(1920, 1080);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The texts are set every frame: from strings made beforehand, or written in place into a buffer
    /// with characters never shown before, as a running clock is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASteadyHudFrameAllocatesNothing(bool newCharactersEveryFrame)
    {
        var texts = BuildHud();
        // Built ahead of the measurement, because formatting strings inside the loop would itself
        // allocate.
        var numbers = Enumerable.Range(0, 50).Select(i => $"{i * 7}\n<size=20>KM/H</size>").ToArray();
        var buffer = new char[64];
        _rig.Script.MoveMouse(new Vector2(100f, 1000f));
        _rig.Frames();
        _rig.Script.MoveMouse(new Vector2(110f, 1010f));
        _rig.Frames();

        // From here the devices stay as they are: the frame is the engine's, the UI events' and the draw list's.
        _rig.Engine.ReadInput = () => UiEvents.Process(_rig.Engine);
        void Frame(int i)
        {
            foreach (var text in texts)
            {
                if (newCharactersEveryFrame)
                {
                    // Formats straight into the reused buffer, so no string is made. The number is
                    // different in each frame, 1000 at i = 0 and 1693 at i = 99, so a cache keyed
                    // by whole text cannot hide a cost.
                    buffer.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{i * 7 + 1000}\n<size=20>KM/H</size>", out var written);
                    text.SetText(buffer.AsSpan(0, written));
                }
                else
                {
                    text.Text = numbers[i % numbers.Length];
                }
            }

            _rig.Frames();
        }

        // One full round of the prepared strings lets buffers and caches grow to their working
        // size before counting starts.
        for (var i = 0; i < numbers.Length; i++)
        {
            Frame(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Counting on from 50 gives the buffer variant new numbers, while the string variant comes
        // round to its first text again through the modulo.
        for (var i = numbers.Length; i < 2 * numbers.Length; i++)
        {
            Frame(i);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: a HUD that drew nothing would also allocate nothing.
        Assert.True(_rig.Draw.Count > 60);
    }

    /// <summary>About sixty elements: rows of images, buttons and texts, and two hidden panels.</summary>
    private List<UiText> BuildHud()
    {
        var texts = new List<UiText>();
        var texture = new Texture2D(4, 4);
        for (var row = 0; row < 5; row++)
        {
            var bar = _rig.Root.AddChild("bar" + row);
            // Anchors are shares of the root's height, so the five bars tile it; row 2 spans 0.4
            // to 0.6.
            bar.AnchorMin = new Vector2(0f, row / 5f);
            bar.AnchorMax = new Vector2(1f, (row + 1) / 5f);
            bar.Add(new UiImage { Color = Color.Black.WithAlpha(0.3f) });
            for (var i = 0; i < 4; i++)
            {
                var button = UiRig.Place(bar, $"button{row}.{i}", i * 60f, 5f, 50f, 50f);
                button.Add(new UiImage { Texture = texture, FillMethod = UiFillMethod.Radial360, FillAmount = 0.7f });
                button.Add<UiButton>();
                var label = button.AddChild("label");
                label.Stretch();
                // Only these labels are returned and rewritten every frame. The panel texts
                // further down keep their first content.
                texts.Add(label.Add(new UiText { FontSize = 18f, Alignment = UiTextAlignment.MiddleCenter }));
            }
        }

        for (var p = 0; p < 2; p++)
        {
            var panel = _rig.Root.AddChild("panel" + p);
            panel.Stretch(50f, 50f, 50f, 50f);
            panel.Add<UiFadeGroup>();
            for (var i = 0; i < 8; i++)
            {
                UiRig.Place(panel, "item" + i, 10f, i * 40f, 200f, 30f).Add(new UiText { Text = "hidden", FontSize = 20f });
            }

            // Switched off only after its items are in place, so the measured frames also carry a
            // hidden subtree.
            panel.SceneObject.SetActive(false);
        }

        return texts;
    }
}
