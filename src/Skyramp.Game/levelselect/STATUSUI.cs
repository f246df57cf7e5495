namespace Skyramp.Game.LevelSelect;

/// <summary>Which panel of the garage screen is showing.</summary>
public enum STATUSUI
{
    SelectCar = 0,
    SelectChar = 1,
    SelectMode = 2,
    SelectLevelsRamp = 3,
    SelectLevelsGT = 4,
}
