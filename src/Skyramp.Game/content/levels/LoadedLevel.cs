using System.Numerics;
using Skyramp.Game.Missions;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Levels;

/// <summary>A built level: its root object, what its race needs, the autopilot's line and the three-star time.</summary>
public sealed record LoadedLevel(SceneObject Root, RacePlacement Race, IReadOnlyList<Vector3> RacingLine, float TargetSeconds, string Title, IReadOnlyList<float> RacingLineSpeeds);
