using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>A tagged trigger box carrying a camera shot: the car entering it starts the detached camera at <c>start</c>.</summary>
internal static class ShotVolume
{
    public const string StartName = "Detached camera start";

    public static SceneObject Add(LevelBuilder level, string name, string tag, Vector3 center, Vector3 size, float yaw, Vector3 start, DecrocheCam shot)
    {
        var volume = level.Volume(name, tag, center, size);
        volume.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var marker = new SceneObject(StartName, level.Engine);
        marker.Transform.SetParent(volume.Transform, keepWorldPose: false);
        marker.Transform.Position = start;
        shot.DecrochePos = marker.Transform;
        volume.AddBehaviour(shot);
        return volume;
    }
}
