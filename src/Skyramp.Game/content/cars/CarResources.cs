using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Cars;

/// <summary>The player cars "car/SmashCar0" … "car/SmashCar13" and the tyres "tire/Tire0" … "tire/Tire5".</summary>
public static class CarResources
{
    public static int CarCount => CarCatalogue.Models.Count;

    public static int TireCount => TireCatalogue.Models.Count;

    public static IEnumerable<MenuEntry> MenuEntries => CarCatalogue.Models.Select((model, i) => new MenuEntry(model.Name, ResourcePaths.SmashCar(i)));

    /// <summary>The resource path of tyre <paramref name="number"/> (0-based), as the kit's tyre swap loads it (<see cref="CarKit"/>).</summary>
    public static string TirePath(int number) => "tire/Tire" + number;

    public static void Register(Engine engine)
    {
        for (var i = 0; i < CarCatalogue.Models.Count; i++)
        {
            var model = CarCatalogue.Models[i];
            var path = ResourcePaths.SmashCar(i);
            engine.Resources.Register(path, e => CarFactory.Create(e, model, path[(path.LastIndexOf('/') + 1)..]));
        }

        for (var i = 0; i < TireCatalogue.Models.Count; i++)
        {
            var model = TireCatalogue.Models[i];
            engine.Resources.Register(TirePath(i), e => TireBuilder.Create(e, model));
        }
    }
}
