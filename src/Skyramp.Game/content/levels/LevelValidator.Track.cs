/*
 * Checks a level's layout against the ground its own roads and slopes make. CheckTrack builds a
 * LevelGround and asks it whether points are drivable, while AlongLine turns a position into
 * metres along the racing line, so that order on the track becomes a comparison of numbers.
 * Problems go into the ProblemList that the earlier checks share.
 */
using System.Numerics;

namespace Skyramp.Game.Content.Levels;

// Where things lie along the roads: spawns on a road and facing along it, the racing line on the
// roads and slopes, pick-ups over them, the start line after the first spawn, checkpoints in
// racing-line order and the finish after them, the ground below.
public static partial class LevelValidator
{
    /// <summary>
    /// Runs only when the earlier checks found no problem: the null-forgiving reads, the first
    /// checkpoint's index and the building of LevelGround depend on that.
    /// </summary>
    private static void CheckTrack(ProblemList problems, LevelFile level, List<Vector3> line)
    {
        var ground = new LevelGround(level);
        // With the lowest road edge at 10 m, terrain at -50 m passes and -40 m is reported.
        if (level.TerrainY is { } terrain && terrain > ground.LowestY - LevelLimits.TerrainDropMetres)
        {
            problems.Add("$.terrainY", $"is {terrain:0.#}, less than {LevelLimits.TerrainDropMetres:0} m below the lowest road ({ground.LowestY:0.#})");
        }

        for (var i = 0; i < line.Count; i++)
        {
            if (!ground.IsOn(line[i], LevelLimits.OffRoadMarginMetres))
            {
                problems.Add($"$.racingLine[{i}]", $"({line[i].X:0.#}, {line[i].Y:0.#}, {line[i].Z:0.#}) is off every road and ramp by more than {LevelLimits.OffRoadMarginMetres:0.#} m");
            }
        }

        var pickups = level.Pickups ?? new List<PickupEntry>();
        for (var i = 0; i < pickups.Count; i++)
        {
            if (!ground.IsOn(LevelVectors.Of(pickups[i].At), LevelLimits.OffRoadMarginMetres))
            {
                problems.Add($"$.pickups[{i}].at", "is not over a road or ramp, where no car can reach it");
            }
        }

        var startBox = level.StartLine!;
        var start = AlongLine(line, LevelVectors.Of(startBox.Center), out var startOff);
        // The tolerance is half the box's longer horizontal side, whatever its yaw: a box 12 wide
        // and 2 long may lie up to 6 m off the line.
        if (startOff > MathF.Max(startBox.Size![0], startBox.Size[2]) / 2f)
        {
            problems.Add("$.startLine", $"lies {startOff:0.#} m from the racing line, which does not go through it");
        }

        var firstSpawn = AlongLine(line, LevelVectors.Of(level.Checkpoints![0].Spawn!.At), out _);
        if (start <= firstSpawn)
        {
            problems.Add("$.startLine", "comes before the first checkpoint's spawn along the racing line: a car starting there never crosses it");
        }

        var checkpoints = level.Checkpoints!;
        // Lets the first checkpoint pass the order test, even at 0 m.
        var lastAlong = float.NegativeInfinity;
        for (var i = 0; i < checkpoints.Count; i++)
        {
            var path = $"$.checkpoints[{i}]";
            CheckSpawn(problems, ground, $"{path}.spawn", checkpoints[i].Spawn!);
            var trigger = LevelVectors.Of(checkpoints[i].Trigger!.Center);
            var along = AlongLine(line, trigger, out var off);
            if (off > MathF.Max(checkpoints[i].Trigger!.Size![0], checkpoints[i].Trigger!.Size![2]) / 2f)
            {
                problems.Add($"{path}.trigger", $"lies {off:0.#} m from the racing line, which does not go through it");
            }

            if (along <= lastAlong)
            {
                problems.Add($"{path}.trigger", $"comes at {along:0} m along the racing line, not after checkpoint {i} at {lastAlong:0} m: checkpoints out of order");
            }

            // Keeps the furthest distance so far, so a checkpoint out of order does not lower the
            // bar: with 100, 300, 200 and 250 m, both 200 and 250 are reported.
            lastAlong = MathF.Max(lastAlong, along);
        }

        var finish = AlongLine(line, LevelVectors.Of(level.Finish!.Trigger!.Center), out _);
        if (finish <= lastAlong)
        {
            problems.Add("$.finish.trigger", $"comes at {finish:0} m along the racing line, before the last checkpoint at {lastAlong:0} m");
        }

        var marks = level.SpeedMarks ?? new List<SpeedMarkEntry>();
        for (var i = 0; i < marks.Count; i++)
        {
            // Only the distance off the line matters here, as speed marks may be listed in any
            // order.
            AlongLine(line, LevelVectors.Of(marks[i].At), out var off);
            if (off > LevelLimits.SpeedMarkOffLineMetres)
            {
                problems.Add($"$.speedMarks[{i}].at", $"lies {off:0.#} m from the racing line, more than {LevelLimits.SpeedMarkOffLineMetres:0} m");
            }
        }
    }

    /// <summary>
    /// A spawn gets no margin beyond the road's edge, unlike racing line points and pick-ups. One
    /// that is off the ground is not tested for heading, since the nearest road's direction would
    /// mean little there.
    /// </summary>
    private static void CheckSpawn(ProblemList problems, LevelGround ground, string path, PoseEntry spawn)
    {
        var at = LevelVectors.Of(spawn.At);
        if (!ground.IsOn(at, 0f))
        {
            problems.Add($"{path}.at", "is not on a road");
            return;
        }

        var road = ground.Nearest(at).Yaw;
        // Wraps the difference into a half turn either way: a spawn at 350° on a road at 10° gives
        // 880, then 160, then -20, so 20° off.
        var off = MathF.Abs(((spawn.Yaw - road + 540f) % 360f) - 180f);
        if (off > LevelLimits.SpawnHeadingDegrees)
        {
            problems.Add($"{path}.yaw", $"faces {off:0}° off the road's direction ({road:0}°)");
        }
    }

    /// <summary>How far along the line (metres from its first point) the point nearest <paramref name="point"/> lies, and how far off it is.</summary>
    private static float AlongLine(List<Vector3> line, Vector3 point, out float off)
    {
        // Projects the point onto each segment and keeps the closest. For a line (0,0,0),
        // (0,0,10), (10,0,10) and the point (4,0,12), the second segment wins with t = 0.4, giving
        // 14 m along and 2 m off.
        var (best, bestAlong, travelled) = (float.PositiveInfinity, 0f, 0f);
        for (var i = 1; i < line.Count; i++)
        {
            var (a, b) = (line[i - 1], line[i]);
            var segment = b - a;
            var length = segment.Length();
            // Clamping keeps the projection within the segment. A repeated line point makes a
            // segment of zero length, where dividing would give NaN, so its start is used.
            var t = length > 0f ? Math.Clamp(Vector3.Dot(point - a, segment) / (length * length), 0f, 1f) : 0f;
            var distance = Vector3.Distance(point, a + (segment * t));
            // The strict comparison keeps the earlier stretch when two are equally near, as where
            // the line crosses itself.
            if (distance < best)
            {
                (best, bestAlong) = (distance, travelled + (t * length));
            }

            travelled += length;
        }

        off = best;
        return bestAlong;
    }
}
