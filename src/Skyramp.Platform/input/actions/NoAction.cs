namespace Skyramp.Platform.Input.Actions;

/// <summary>The actions of an input state before a game hands over its own: there are none.</summary>
internal enum NoAction
{
}
