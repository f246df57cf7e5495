/*
 * Supplies the materials a car's parts are drawn with. The livery-textured body material is made
 * at construction; the plain finishes are made when Of is first asked for them and then reused.
 * Parts asking for the same finish therefore share one instance, and changing its colour changes
 * them all.
 */
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>The materials of one car: its textured body and one per finish of its parts, made once per car.</summary>
internal sealed class CarMaterials
{
    private readonly Dictionary<TrimPaint, Material> _trim = new();
    private readonly CarModel _model;

    public CarMaterials(CarModel model, Texture2D livery)
    {
        _model = model;
        Body = new Material { Name = model.Name + " body", Texture = livery };
    }

    public Material Body { get; }

    public Material Of(TrimPaint paint)
    {
        if (!_trim.TryGetValue(paint, out var material))
        {
            material = Create(paint);
            _trim[paint] = material;
        }

        return material;
    }

    /// <summary>
    /// Trim and Body take their colour from this car's model, so the cached finishes can't serve
    /// another car. TrimPaint.Body is the untextured base colour, not the Body property. An
    /// unlisted value throws before Of stores anything.
    /// </summary>
    private Material Create(TrimPaint paint) => paint switch
    {
        TrimPaint.Trim => new Material { Name = "Trim", Color = _model.Trim },
        TrimPaint.Body => new Material { Name = "Paint", Color = _model.Livery.Base },
        TrimPaint.Chrome => new Material { Name = "Chrome", Color = Color.FromHex(0xD5D9DE) },
        TrimPaint.Rubber => new Material { Name = "Rubber", Color = Color.FromHex(0x151515) },
        TrimPaint.Headlamp => new Material { Name = "Headlamp", Color = Color.FromHex(0xFFF6D8), Lit = false },
        TrimPaint.Taillamp => new Material { Name = "Taillamp", Color = Color.FromHex(0xD0141C), Lit = false },
        TrimPaint.AmberLamp => new Material { Name = "Amber lamp", Color = Color.FromHex(0xFFB627), Lit = false },
        TrimPaint.BlueLamp => new Material { Name = "Blue lamp", Color = Color.FromHex(0x2050FF), Lit = false },
        TrimPaint.Glass => new Material { Name = "Glass", Color = new Color(0.55f, 0.7f, 0.8f, 0.45f), Transparent = true, DoubleSided = true },
        _ => throw new ArgumentOutOfRangeException(nameof(paint), paint, null),
    };
}
