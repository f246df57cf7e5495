namespace Skyramp.Game.Core;

public static partial class Keys
{
    /// <summary>The selected car's 0-based number; each reader clamps it to its own range.</summary>
    public static readonly IntKey CarId = new("car-id");

    /// <summary>Carousel index of the selected car (ID - 1).</summary>
    public static readonly IntKey SelectedCarIndex = new("Select_");

    /// <summary>The selected character; readers clamp it to the number of characters - 1.</summary>
    public static readonly IntKey CharId = new("char-id");

    public static readonly IntKey Plate = new("plate");

    /// <summary>The driving music, 0..5; 1 keeps the scene's own music.</summary>
    public static readonly IntKey MusicCar = new("musiccar");

    /// <summary>1 = car <paramref name="id"/> owned in the garage carousel.</summary>
    public static IntKey CarUnlock(int id) => new("CarUnlock - " + id);

    /// <summary>1 = car <paramref name="id"/> available to drive.</summary>
    public static IntKey CarAvailable(int id) => new("car-" + id);

    /// <summary>Tire model of the car with garage ID <paramref name="id"/> (<see cref="CarIds"/>), 0..5.</summary>
    public static IntKey CarTire(int id) => new("car" + id + "-tire");

    /// <summary>Base texture of car <paramref name="id"/>, 0..5.</summary>
    public static IntKey CarTexture(int id) => new("car" + id + "-texture");

    /// <summary>Render material of car <paramref name="id"/>, 0..1.</summary>
    public static IntKey CarRender(int id) => new("car" + id + "-render");

    public static IntKey CharUnlock(int character) => new("charUnlock-" + character);

    public static IntKey IapTire(int id) => new("iap-tire" + id);

    public static IntKey IapPlate(int id) => new("iap-plate" + id);

    public static IntKey IapMusicCar(int id) => new("iap-musiccar" + id);

    /// <summary>Ownership is stored twice; both keys are always written together.</summary>
    public static void SetCarOwned(int id)
    {
        CarUnlock(id).Set(1);
        CarAvailable(id).Set(1);
    }
}
