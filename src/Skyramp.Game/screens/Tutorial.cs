using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Game.Screens;

/// <summary>
/// The four-step driving tutorial of the first GT level: gas, brake, left and right, then pause and
/// replay. Each time its panel shows it starts again at the first hint; after the last one the
/// panel hides and "Tutorial" = 1 is saved, so it is not offered again.
/// </summary>
public sealed class Tutorial : Behaviour
{
    public enum TUTORIAL
    {
        GAS = 0,
        BRAKE = 1,
        LR = 2,
        PR = 3,
        NONE = 4,
    }

    public TUTORIAL _TUTORIAL = TUTORIAL.GAS;

    public SceneObject? Gas;
    public SceneObject? Brake;
    public SceneObject? LR;
    public SceneObject? PR;

    /// <summary>The level manager's tutorial panel; this object when not set.</summary>
    public SceneObject? UITutorial;

    public void SetDefaultUI()
    {
        ShowOnly(Gas);
        _TUTORIAL = TUTORIAL.GAS;
    }

    /// <summary>On to the next hint; after the last the tutorial is done.</summary>
    public void SwitchTut()
    {
        switch (_TUTORIAL)
        {
            case TUTORIAL.GAS:
                ShowOnly(Brake);
                _TUTORIAL = TUTORIAL.BRAKE;
                break;
            case TUTORIAL.BRAKE:
                ShowOnly(LR);
                _TUTORIAL = TUTORIAL.LR;
                break;
            case TUTORIAL.LR:
                ShowOnly(PR);
                _TUTORIAL = TUTORIAL.PR;
                break;
            case TUTORIAL.PR:
                _TUTORIAL = TUTORIAL.NONE;
                (UITutorial ?? SceneObject).SetActive(false);
                Keys.Tutorial.Set(1);
                PrefsStore.Current.Flush();
                break;
        }
    }

    protected override void OnEnable() => SetDefaultUI();

    private void ShowOnly(SceneObject? hint)
    {
        Gas?.SetActive(hint == Gas);
        Brake?.SetActive(hint == Brake);
        LR?.SetActive(hint == LR);
        PR?.SetActive(hint == PR);
    }
}
