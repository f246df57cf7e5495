/*
 * Adds a head to a MeshBuilder as overlapping ellipsoids and boxes, in a space whose origin is the
 * underside of the skull, with +Y up. Build lays down the skull, then the face, then the hair for
 * the model's style. Offsets and sizes are fractions of the head size, so the proportions hold
 * when that size changes.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using static Skyramp.Game.Content.Characters.PartShapes;

namespace Skyramp.Game.Content.Characters;

/// <summary>The head: a rounded skull, eyes, nose and mouth on the front (+Z), and the hair of the character's style.</summary>
internal sealed class HeadParts
{
    private static readonly Color White = Color.FromHex(0xF4F1EA);
    private static readonly Color Lips = Color.FromHex(0x8A3E36);

    private readonly CharacterModel _model;
    private readonly float _size;

    public HeadParts(CharacterModel model, BodyMeasures measures)
    {
        _model = model;
        _size = measures.HeadSize;
    }

    private float Width => _size * 0.78f;

    /// <summary>
    /// Half of this, 0.44 of the head size, is how far forward the skull reaches; the face is
    /// placed against it.
    /// </summary>
    private float Depth => _size * 0.88f;

    public void Build(MeshBuilder builder)
    {
        var s = _size;
        Ellipsoid(builder, new Vector3(0f, s * 0.5f, 0f), new Vector3(Width, s, Depth), _model.Skin);
        var front = Depth * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            Ellipsoid(builder, new Vector3(side * s * 0.17f, s * 0.55f, front * 0.86f), new Vector3(s * 0.14f, s * 0.1f, s * 0.08f), White);
            // The coloured part must end further forward than the white or it would be buried: the
            // white reaches 0.86 * 0.44 s + 0.04 s = 0.418 s, this one 0.429 s.
            Ellipsoid(builder, new Vector3(side * s * 0.17f, s * 0.55f, front * 0.93f), new Vector3(s * 0.07f, s * 0.08f, s * 0.04f), _model.Eyes);
            Box(builder, new Vector3(side * s * 0.17f, s * 0.66f, front * 0.9f), new Vector3(s * 0.16f, s * 0.03f, s * 0.04f), _model.Hair);
        }

        Box(builder, new Vector3(0f, s * 0.44f, front * 0.98f), new Vector3(s * 0.09f, s * 0.16f, s * 0.1f), _model.Skin * 0.92f);
        Box(builder, new Vector3(0f, s * 0.26f, front * 0.88f), new Vector3(s * 0.22f, s * 0.04f, s * 0.05f), Lips);
        Hair(builder);
    }

    private void Hair(MeshBuilder builder)
    {
        var s = _size;
        // The cap sits 0.04 s back, so its front stops at 0.418 s, inside the skull's 0.44 s,
        // while its back at 0.498 s covers the skull.
        var hair = _model.Hair;
        // Every style starts from a cap over the crown and the back of the head.
        Ellipsoid(builder, new Vector3(0f, s * 0.66f, -s * 0.04f), new Vector3(Width * 1.08f, s * 0.74f, Depth * 1.04f), hair);
        // Short has no case because the cap is its whole style; a new style without a case would
        // look the same.
        switch (_model.HairStyle)
        {
            case HairStyle.Bearded:
                Ellipsoid(builder, new Vector3(0f, s * 0.2f, Depth * 0.22f), new Vector3(Width * 0.92f, s * 0.42f, Depth * 0.62f), hair);
                break;
            case HairStyle.Crest:
                Box(builder, new Vector3(0f, s * 1.02f, -s * 0.02f), new Vector3(s * 0.16f, s * 0.22f, Depth * 0.8f), hair);
                break;
            case HairStyle.Long:
                // Runs from 0.75 s down to -0.15 s, so it hangs below the skull.
                Box(builder, new Vector3(0f, s * 0.3f, -Depth * 0.36f), new Vector3(Width * 1.1f, s * 0.9f, s * 0.2f), hair);
                foreach (var side in new[] { -1f, 1f })
                {
                    Box(builder, new Vector3(side * Width * 0.5f, s * 0.38f, -s * 0.02f), new Vector3(s * 0.12f, s * 0.72f, Depth * 0.72f), hair);
                }

                break;
            case HairStyle.Ponytail:
                Ellipsoid(builder, new Vector3(0f, s * 0.62f, -Depth * 0.58f), new Vector3(s * 0.24f, s * 0.24f, s * 0.24f), hair);
                // The tail's top at 0.6 s lies inside the knot, which spans 0.5 s to 0.74 s, so no
                // gap shows.
                Box(builder, new Vector3(0f, s * 0.3f, -Depth * 0.66f), new Vector3(s * 0.14f, s * 0.6f, s * 0.14f), hair);
                break;
            case HairStyle.Bun:
                // The bun's underside at 0.9 s sinks into the cap, whose top is at 1.03 s.
                Ellipsoid(builder, new Vector3(0f, s * 1.05f, -s * 0.12f), new Vector3(s * 0.36f, s * 0.3f, s * 0.36f), hair);
                break;
        }
    }
}
