using Skyramp.Game.Input;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;

namespace Skyramp.Game.Core;

/// <summary>The walking character (Config.MyCharacter): what the car, the input and the screens ask of it.</summary>
public interface ICharacter : ICharacterControl, ICharacterPad, ICharacterInteraction;
