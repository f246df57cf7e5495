using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

/// <summary>An entry of the mission list: it fades to the mission only while the mission list is shown, which the game never enters, so it stays inert.</summary>
public sealed class ItemMission : Behaviour
{
    public const string FadeResource = "Fade";

    public void OnClick()
    {
        if (Config.Step == Config.stepShowMissions)
        {
            Engine.Resources.Load(FadeResource);
        }
    }
}
