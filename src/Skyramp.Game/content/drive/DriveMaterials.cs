using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// The scene's materials, one instance each so merged geometry groups by them. Plain painted
/// things share <see cref="Painted"/> and take their colour from a vertex tint.
/// </summary>
internal sealed class DriveMaterials
{
    public Material Grass { get; } = new() { Name = "Grass", Texture = DriveTextures.Grass() };

    public Material Road { get; } = new() { Name = "Road", Texture = DriveTextures.Asphalt() };

    public Material OffRoad { get; } = new() { Name = "OffRoad", Texture = DriveTextures.Rock() };

    public Material Ramp { get; } = new() { Name = "Ramp", Texture = DriveTextures.Stripes(Color.FromHex(0xF08A24), Color.FromHex(0xF4F0E6)) };

    public Material PoolTiles { get; } = new() { Name = "PoolTiles", Texture = DriveTextures.Tiles() };

    public Material Painted { get; } = new() { Name = "Painted" };

    public Material Water { get; } = new() { Name = "Water", Color = new Color(0.16f, 0.48f, 0.78f, 0.62f), Transparent = true };

    public Material Glass { get; } = new() { Name = "Glass", Color = new Color(0.72f, 0.9f, 0.96f, 0.38f), Transparent = true, DoubleSided = true };

    /// <summary>Glows: drawn without shading.</summary>
    public Material Glow { get; } = new() { Name = "Glow", Lit = false };
}
