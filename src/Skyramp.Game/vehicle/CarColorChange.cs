/*
 * Swaps textures on a car model through parameterless methods, each of which passes its own
 * texture field to Paint or PaintTires. Both end in SetTexture, which changes the texture of the
 * material the target's renderer already has rather than giving it a new one. No choice is stored
 * here, so the latest call simply wins.
 */
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>Colour and tire texture buttons for a car model: each swaps the main texture of the body or of the four tires.</summary>
public sealed class CarColorChange : Behaviour
{
    /// <summary>The body's renderer object.</summary>
    public Transform? Car;

    public Transform? TireFL;
    public Transform? TireFR;
    public Transform? TireRL;
    public Transform? TireRR;

    public Texture2D? StandardBlack;
    public Texture2D? StandardBlue;
    public Texture2D? StandardGray;
    public Texture2D? StandardGreen;
    public Texture2D? StandardLightBlue;
    public Texture2D? StandardOrange;
    public Texture2D? StandardPink;
    public Texture2D? StandardPurple;
    public Texture2D? StandardRed;
    public Texture2D? StandardWhite;
    public Texture2D? StandardYellow;

    public Texture2D? TireSilver;
    public Texture2D? TireBlack;

    public void Black() => Paint(StandardBlack);

    public void Blue() => Paint(StandardBlue);

    public void Gray() => Paint(StandardGray);

    public void Green() => Paint(StandardGreen);

    public void LightBlue() => Paint(StandardLightBlue);

    public void Orange() => Paint(StandardOrange);

    public void Pink() => Paint(StandardPink);

    public void Purple() => Paint(StandardPurple);

    public void Red() => Paint(StandardRed);

    public void White() => Paint(StandardWhite);

    public void Yellow() => Paint(StandardYellow);

    public void Tire_Silver() => PaintTires(TireSilver);

    public void Tire_Black() => PaintTires(TireBlack);

    private void Paint(Texture2D? texture) => SetTexture(Car, texture);

    private void PaintTires(Texture2D? texture)
    {
        // A tire left unset is skipped inside SetTexture, so the remaining ones still change.
        foreach (var tire in new[] { TireFL, TireFR, TireRL, TireRR })
        {
            SetTexture(tire, texture);
        }
    }

    private static void SetTexture(Transform? rendered, Texture2D? texture)
    {
        // An unset transform, a missing renderer or a missing material ends the chain in null, and
        // the call does nothing.
        if (rendered?.SceneObject.GetBehaviour<MeshRenderer>()?.Material is { } material)
        {
            // The texture is not checked: a colour whose field is unset assigns null and replaces
            // the current texture.
            material.Texture = texture;
        }
    }
}
