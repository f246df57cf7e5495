namespace Skyramp.Platform.Input;

/// <summary>Mouse motion a named axis can read; Y is positive when the mouse moves up the screen.</summary>
public enum MouseAxis
{
    X,
    Y,
}
