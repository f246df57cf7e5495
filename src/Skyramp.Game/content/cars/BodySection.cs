namespace Skyramp.Game.Content.Cars;

/// <summary>
/// A cross-section of a car body at <see cref="Z"/> metres along it: the underside, the belt line
/// (top of the doors, bonnet and boot) and the roof; a roof above the belt line makes a greenhouse
/// there. Heights are above the ground at ride height. <see cref="Width"/> scales the body's half
/// width, to taper a nose or a tail.
/// </summary>
internal readonly record struct BodySection(float Z, float Bottom, float Belt, float Roof, float Width = 1f)
{
    /// <summary>A section with no glass above the belt line.</summary>
    public static BodySection Deck(float z, float bottom, float belt, float width = 1f) => new(z, bottom, belt, belt, width);

    public bool HasGreenhouse => Roof > Belt + 0.01f;
}
