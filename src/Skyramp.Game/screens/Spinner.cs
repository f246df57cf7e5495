using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>Turns its element clockwise in real time, so a loading screen shows it is busy even with the game frozen.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 300f;

    protected override void OnFrame()
    {
        if (GetBehaviour<UiRect>() is { } rect)
        {
            rect.Rotation -= DegreesPerSecond * Clock.RealDeltaTime;
        }
    }
}
