using Skyramp.Game.Core;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>What the car and the camera use of the walking character (Character, registered as Config.MyCharacter).</summary>
public interface ICharacterControl
{
    /// <summary>During play, throws the driver out as a ragdoll and loses the run.</summary>
    void InputKill();

    /// <summary>Switches the character's own input on or off.</summary>
    void InputChangeControl(bool on);
}

/// <summary>Every call the car and the camera make to the character; none while there is no character.</summary>
internal static class CharacterLink
{
    private static ICharacterControl? Character => Config.MyCharacter;

    public static void InputKill() => Character?.InputKill();

    public static void InputChangeControl(bool on) => Character?.InputChangeControl(on);
}
