using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Input.Actions;

/// <summary>
/// A game's actions as the input state sees them, whatever enum declares them: advanced once per
/// frame, and read by name through the named axes and buttons. Only <see cref="InputActions{TAction}"/> is one.
/// </summary>
public abstract class ActionMap
{
    private readonly HashSet<string> _reportedUnknown = new();

    private protected ActionMap()
    {
    }

    internal abstract void Advance(InputState input, float realDelta);

    /// <summary>The named axis, −1..1; 0 (and one warning) for a name nothing is bound to.</summary>
    internal abstract float Axis(InputState input, string name, bool raw);

    /// <summary>Whether the named button is held now and was in the last frame.</summary>
    internal abstract (bool Held, bool WasHeld) Button(string name);

    private protected void ReportUnknown(string kind, string name)
    {
        if (_reportedUnknown.Add(kind + ":" + name))
        {
            Log.Warning($"Input: no {kind} is bound to '{name}'; it reads as released.");
        }
    }
}
