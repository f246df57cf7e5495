using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Audio;

/// <summary>
/// The ear, usually on the camera: 3D sources are attenuated by their distance to it and panned
/// by its right vector. When several are enabled, the one enabled last hears.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => AudioSystem.AddListener(this);

    protected internal override void OnDisable() => AudioSystem.RemoveListener(this);
}
