/*
 * Opens the real audio device and accepts either outcome, so the test holds on machines with and
 * without sound: an attached output, or null with a log message.
 */
using Skyramp.Desktop.Audio;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Tests.Audio;

[Collection(SharedState.Name)]
public class RaylibAudioOutputTests : AudioTest
{
    [Fact]
    public void OpeningTheDeviceAttachesAnOutputOrSaysThereIsNone()
    {
        // Capturing has to start before TryOpen, which writes the message while it runs.
        using var log = Log.Capture();
        var output = RaylibAudioOutput.TryOpen();
        try
        {
            if (output == null)
            {
                Assert.Contains("No audio device: sound is mixed but not played", log.Messages);
                Assert.False(AudioSystem.HasOutput);
            }
            else
            {
                Assert.Same(output, AudioSystem.Output);
                output.Update();
            }
        }
        finally
        {
            output?.Dispose();
        }

        Assert.False(AudioSystem.HasOutput);
    }
}
