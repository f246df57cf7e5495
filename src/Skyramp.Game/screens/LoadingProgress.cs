using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>On a loading overlay: fills its bar with the progress of the scene load it follows.</summary>
public sealed class LoadingProgress : Behaviour
{
    public UiImage? Bar;

    public SceneLoad? Load { get; private set; }

    public void Follow(SceneLoad? load)
    {
        Load = load;
        Show();
    }

    protected override void OnFrame() => Show();

    private void Show() => Bar?.FillAmount = Load?.Progress ?? 0f;
}
