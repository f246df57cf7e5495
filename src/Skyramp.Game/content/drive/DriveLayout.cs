using System.Numerics;
using Skyramp.Game.Core;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// Where everything of the driving scene is, in world metres. The road runs along +Z from the car's
/// spawn point on a flat plateau at <see cref="GroundY"/>; the features follow one another along it.
/// </summary>
internal static class DriveLayout
{
    public const float GroundY = 40f;

    public const float RoadX = -319f;
    public const float RoadHalfWidth = 8f;
    public const float RoadStartZ = -1020f;
    public const float RoadEndZ = -240f;

    /// <summary>The plateau the level stands on; beyond its edges is the drop into the dead zone.</summary>
    public static readonly Area Plateau = new(-620f, -20f, -1100f, -160f);

    /// <summary>Rough ground left of the start: touching it throws the driver out.</summary>
    public static readonly Area OffRoad = new(-480f, -400f, -960f, -820f);

    public const float OffRoadBumpHeight = 1.6f;

    /// <summary>
    /// The road's height along its length: flat, then down through the tunnel under the pool and up
    /// again. Between two points the road eases in and out, so a fast car neither takes off over the
    /// crest nor bottoms out in the dip.
    /// </summary>
    public static readonly Vector2[] RoadProfile =
    {
        new(RoadStartZ, GroundY),
        new(TrenchStartZ, GroundY),
        new(PoolStartZ, TunnelFloorY),
        new(PoolEndZ, TunnelFloorY),
        new(TrenchEndZ, GroundY),
        new(RoadEndZ, GroundY),
    };

    public static readonly Vector3 SpeedPadCenter = new(RoadX, GroundY, -925f);
    public static readonly Vector2 SpeedPadSize = new(10f, 10f);

    public const float GlassZ = -900f;
    public const float GlassHeight = 5f;

    /// <summary>A kicker on the road, inside the zone without the airborne assist.</summary>
    public static readonly Vector3 KickerFoot = new(RoadX, GroundY, -860f);
    public static readonly Vector3 KickerSize = new(12f, 4f, 30f);
    public static readonly Area NoAssistZone = new(RoadX - RoadHalfWidth, RoadX + RoadHalfWidth, -870f, -780f);

    /// <summary>A deck sliding across the road and back.</summary>
    public static readonly Vector3 ShuttleCenter = new(RoadX, GroundY, -555f);
    public static readonly Vector3 ShuttleDeckSize = new(10f, 0.1f, 12f);
    public const float ShuttleTravel = 3f;
    public const float ShuttlePeriodSeconds = 8f;

    /// <summary>
    /// The big jump, a table-top: a ramp up, a long flat top and a slope down, so a car that falls
    /// short lands on the table. The camera lets go at the lip.
    /// </summary>
    public static readonly Vector3 JumpFoot = new(RoadX, GroundY, -700f);
    public static readonly Vector3 JumpSize = new(2f * RoadHalfWidth, 6f, 36f);
    public const float TableLength = 40f;
    public static readonly Vector3 LandingSize = new(2f * RoadHalfWidth, 6f, 40f);
    public static readonly Vector3 LandingFoot = JumpFoot + new Vector3(0f, 0f, JumpSize.Z + TableLength + LandingSize.Z);
    public static readonly Vector3 DetachedCameraStart = new(RoadX + 22f, GroundY + 14f, -640f);

    /// <summary>The pool lies across the road; the road passes under it in a tunnel.</summary>
    public const float TrenchStartZ = -520f;
    public const float PoolStartZ = -440f;
    public const float PoolEndZ = -380f;
    public const float TrenchEndZ = -300f;
    public const float TunnelFloorY = 33f;
    public const float TunnelRoofY = 38f;
    public const float WaterY = 39.5f;
    public static readonly Area Pool = new(-355f, -283f, PoolStartZ, PoolEndZ);

    /// <summary>The top of the walls round the trench and the pool: a kerb above the plateau.</summary>
    public const float KerbY = GroundY + 0.4f;

    public static float RoadLeftX => RoadX - RoadHalfWidth;

    public static float RoadRightX => RoadX + RoadHalfWidth;

    public static Area Road => new(RoadLeftX, RoadRightX, RoadStartZ, RoadEndZ);

    public static Vector3 Spawn => StartUp.CarSpawnPosition;
}
