using Skyramp.Game.Core;
using Skyramp.Platform.Audio;

namespace Skyramp.Game.Input;

/// <summary>
/// What back and the app going to the background do in a level without a pause screen: they
/// silence the sound and give it back, and never touch the step of play or the time scale.
/// </summary>
internal sealed class AudioOnlyPause
{
    private bool _silencedByBack;
    private bool _inBackground;

    public void ToggleByBack()
    {
        _silencedByBack = !_silencedByBack;
        Apply();
    }

    public void AppPaused(bool paused)
    {
        _inBackground = paused;
        Apply();
    }

    // The mute setting and a paused game keep the sound off whatever happened here.
    private void Apply() =>
        AudioSystem.Paused = _silencedByBack || _inBackground || Config.muteAll || Config.Step == Config.stepPause;
}
