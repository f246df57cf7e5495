/*
 * Pairs three heights with three sides; UpperLeft is the zero default.
 */
namespace Skyramp.Platform.Ui;

public enum UiTextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
