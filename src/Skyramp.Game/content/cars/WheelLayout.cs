namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Where a model's wheels sit, in metres: axle positions along the car, the wheel centres' distance
/// from the middle, the tyre size and the suspension's travel.
/// </summary>
internal readonly record struct WheelLayout(float FrontZ, float RearZ, float HalfTrack, float Radius, float Width, float Travel);
