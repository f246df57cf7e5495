/*
 * Feeds sample text to the two start-up checks, one reading the kernel's sound card list and the
 * other a raylib log line, so neither needs real hardware or a window.
 */
using Skyramp.Desktop.Audio;
using Skyramp.Desktop.Host;

namespace Skyramp.Tests.Desktop;

/// <summary>What the host reads from the machine and from raylib while it starts.</summary>
public class StartUpChecksTests
{
    /// <summary>
    /// A card counts by its index and bracketed name, as in " 1 [Headset        ]:". The
    /// placeholder line and an empty list both mean no card.
    /// </summary>
    [Theory]
    [InlineData(" --- no soundcards ---\n", false)]
    [InlineData("", false)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n", true)]
    [InlineData(" 1 [Headset        ]: USB-Audio - USB Headset\n", true)]
    public void ASoundCardIsANumberedLineOfTheKernelsList(string cards, bool listed) =>
        Assert.Equal(listed, SoundDevices.ListsACard(cards));

    /// <summary>
    /// The "GLFW: Error:" prefix does not decide it: 65550 ends the start, while 65544, a failed
    /// window position query, does not.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("GLFW: Error: 65550 Description: X11: The DISPLAY environment variable is missing", true)]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to get window position", false)]
    [InlineData("FONT: Character [0x0000007c] size is bigger than expected font size", false)]
    public void OnlyLinesAfterWhichNoWindowCanOpenEndTheStart(string message, bool fatal) =>
        Assert.Equal(fatal, RaylibLog.IsWindowStartFailure(message));
}
