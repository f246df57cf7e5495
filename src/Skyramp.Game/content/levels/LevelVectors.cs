using System.Numerics;
using Skyramp.Game.Missions;

namespace Skyramp.Game.Content.Levels;

/// <summary>A validated file's number triples and boxes as the game's types.</summary>
internal static class LevelVectors
{
    public static Vector3 Of(float[]? value) => new(value![0], value[1], value[2]);

    public static TriggerBox Box(BoxEntry entry) => new(Of(entry.Center), Of(entry.Size), entry.Yaw);
}
