using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>A showcase spot: copies of the chosen character and car stand on display under their markers.</summary>
public sealed class ElevatorMove : Behaviour
{
    /// <summary>Where a copy stands under its marker.</summary>
    public static readonly Vector3 DisplayOffset = new(0f, 0f, -0.47f);

    public Transform? SpawnChar;

    public Transform? SpawmCar;

    // Declared for the building's layout; nothing reads them yet.
    public Vector2 buildingCoord;

    public float floorCount = 1f;

    protected override void OnCreate()
    {
        var manager = GameManager.Instance;
        Show(SpawnChar, manager.listCharacterMenu, manager.ClampCharacterNumber(Keys.CharId.Get()), "character");
        Show(SpawmCar, manager.listCarMenu, manager.ClampCarNumber(Keys.CarId.Get()), "car");
    }

    private void Show(Transform? marker, List<MenuEntry> menu, int number, string what)
    {
        if (marker == null || number >= menu.Count)
        {
            Log.Warning($"Showcase '{Name}' has no {what} marker or no {what} to show; it shows none.");
            return;
        }

        var copy = Engine.Resources.Load(menu[number].ResourcePath);
        if (copy != null)
        {
            copy.Transform.SetParent(marker, keepWorldPose: false);
            copy.Transform.LocalPosition = DisplayOffset;
        }
    }
}
