using System.Numerics;

namespace Skyramp.Game.Core;

/// <summary>The character's blood and hurt sounds (Config.MyBlood): what its ragdoll and body parts report.</summary>
public interface IBloodEffect
{
    /// <summary>Chooses the men's or the women's death cries; the character sets it from its resource.</summary>
    bool isMale { get; set; }

    /// <summary>A body part hit something at <paramref name="point"/> with <paramref name="velocity"/> m/s of relative speed.</summary>
    void GetColisionFromPart(Vector3 point, float velocity);

    /// <summary>The character died; only the first call counts.</summary>
    void GoDeath();
}
