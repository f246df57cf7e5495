using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Gt;

/// <summary>Leaves for <see cref="Scene"/> at the first frame: a scene with nothing to play goes where the player can choose again.</summary>
internal sealed class LeaveForScene : Behaviour
{
    public string Scene = Constant.MENU;

    protected override void OnStart() => GameManager.Instance.LoadScene(Scene);
}
