namespace Skyramp.Game.Core;

/// <summary>A level chosen as the level list chooses it: the mode's "current" key, and its win flag cleared so the choice is what starts.</summary>
public static class LevelPick
{
    /// <param name="scene">The mode's scene: the ramp levels' or else the GT circuits'.</param>
    public static void Write(string scene, int level)
    {
        if (scene == Constant.MEGARAMPMODE)
        {
            Keys.CurrentLevelMegaramp.Set(level);
            Keys.WinLevelMega.Set(0);
        }
        else
        {
            Keys.CurrentLevelGT.Set(level);
            Keys.WinLevelGT.Set(0);
        }
    }
}
