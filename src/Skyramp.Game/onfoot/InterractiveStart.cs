using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>Marks an interactive object's door point: standing in it, a get-in starts the climb at once.</summary>
public sealed class InterractiveStart : Behaviour;
