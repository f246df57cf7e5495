/*
 * Decides whether a level that parsed can be built, gathering problems instead of stopping at the
 * first. Check runs one method per section of the file, and these share a ProblemList and small
 * helpers for poses, boxes and camera shots. Each section is judged on its own values first; only
 * a level with no problem so far goes on to CheckTrack, which lays the roads and compares sections
 * with one another. An empty list means the level passed.
 */
using System.Numerics;
using Skyramp.Game.Content.Cars;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// Checks a read level file and lists every problem, each with the file, the JSON path and what is
/// wrong: missing and out-of-range values, unknown words, then (once the roads are sound) spawns
/// and racing line points off the roads and checkpoints out of order.
/// </summary>
public static partial class LevelValidator
{
    /// <summary>
    /// The file name is only used to label problems; nothing is read from disk here. The level
    /// itself is not changed, so defaults for absent values are applied again when it is built.
    /// </summary>
    public static List<LevelProblem> Check(string file, LevelFile level)
    {
        var problems = new ProblemList(file);
        if (string.IsNullOrWhiteSpace(level.Title))
        {
            problems.Add("$.title", "is missing");
        }

        problems.Range("$.targetSeconds", level.TargetSeconds, LevelLimits.MinTargetSeconds, LevelLimits.MaxTargetSeconds);
        // The autopilot has its own minimum but shares the target time's maximum.
        problems.Range("$.autopilotSeconds", level.AutopilotSeconds, LevelLimits.MinAutopilotSeconds, LevelLimits.MaxTargetSeconds);

        CheckSky(problems, level.Sky);
        CheckRoads(problems, level.Roads);
        // Pieces, pick-ups, scenery, speed marks and parked cars are optional, so an absent list
        // counts as an empty one.
        var pieces = level.Pieces ?? new List<PieceEntry>();
        for (var i = 0; i < pieces.Count; i++)
        {
            CheckPiece(problems, $"$.pieces[{i}]", pieces[i]);
        }

        Box(problems, "$.startLine", level.StartLine);
        CheckCheckpoints(problems, level.Checkpoints);
        CheckPickups(problems, level.Pickups ?? new List<PickupEntry>());
        CheckFinish(problems, level.Finish);
        CheckScenery(problems, level.Scenery ?? new List<SceneryItemEntry>());
        // Null when the line cannot be used whole, which also keeps CheckTrack from running.
        var line = CheckRacingLine(problems, level.RacingLine);
        CheckSpeedMarks(problems, level.SpeedMarks ?? new List<SpeedMarkEntry>());
        CheckOnFoot(problems, level);
        // Where things lie along the roads is only worth asking once every piece can be laid.
        if (problems.All.Count == 0 && line != null)
        {
            CheckTrack(problems, level, line);
        }

        return problems.All;
    }

    private static void CheckSky(ProblemList problems, LevelSkyEntry? sky)
    {
        if (problems.Required("$.sky", sky) is not { } entry)
        {
            return;
        }

        problems.Colour("$.sky.top", entry.Top);
        problems.Colour("$.sky.horizon", entry.Horizon);
        // An absent start counts as 0, the same default LevelSky applies, so the end is compared
        // with the value really used.
        var start = entry.FogStart ?? 0f;
        problems.Range("$.sky.fogStart", start, 0f, LevelLimits.MaxFogMetres);
        if (entry.FogEnd is { } end)
        {
            // The end must lie at least 1 m past the start: a start of 200 allows 201 up to the
            // limit. No end at all is valid and means no fog.
            problems.Range("$.sky.fogEnd", end, start + 1f, LevelLimits.MaxFogMetres);
        }

        problems.Range("$.sky.sunPitch", entry.SunPitch, 5f, 90f);
        problems.Range("$.sky.sunYaw", entry.SunYaw, -360f, 360f);
    }

    private static void CheckRoads(ProblemList problems, List<RoadEntry>? roads)
    {
        if (problems.Required("$.roads", roads) is not { } list)
        {
            return;
        }

        // At least one road is needed, because the lowest road height and the nearest station are
        // taken over the roads' stations and have no answer without any.
        problems.Count("$.roads", list, 1, 200);
        for (var r = 0; r < list.Count; r++)
        {
            var path = $"$.roads[{r}]";
            var road = list[r];
            problems.Range($"{path}.width", road.Width, LevelLimits.MinRoadWidth, LevelLimits.MaxRoadWidth);

            problems.OneOf($"{path}.surface", road.Surface, PieceTypes.Surfaces, required: false);
            if (problems.Required($"{path}.points", road.Points) is not { } points)
            {
                // Skips only this road's point checks; the roads after it are still examined.
                continue;
            }

            // Two points are the fewest that give a road a direction.
            problems.Count($"{path}.points", points, 2, LevelLimits.MaxRoadPoints);
            for (var p = 0; p < points.Count; p++)
            {
                problems.Vector($"{path}.points[{p}].at", points[p].At);
                problems.Range($"{path}.points[{p}].bank", points[p].Bank, -LevelLimits.MaxBankDegrees, LevelLimits.MaxBankDegrees);
            }

            for (var p = 1; p < points.Count; p++)
            {
                // Compares neighbours only, so a circuit may end on the point it began from. The
                // length patterns pass over points that are absent or malformed, which the loop
                // above has already checked. The match is exact: points a millimetre apart are
                // accepted.
                if (points[p].At is { Length: 3 } a && points[p - 1].At is { Length: 3 } b && a.SequenceEqual(b))
                {
                    problems.Add($"{path}.points[{p}].at", "is the same point as the one before");
                }
            }
        }
    }

    private static void CheckPiece(ProblemList problems, string path, PieceEntry piece)
    {
        problems.OneOf($"{path}.type", piece.Type, PieceTypes.All);
        problems.Vector($"{path}.at", piece.At);
        problems.Range($"{path}.yaw", piece.Yaw, -360f, 360f);
        // Null when the size is unusable, which makes the slope case below pass the piece over
        // instead of measuring an angle from bad numbers.
        var size = problems.Size($"{path}.size", piece.Size, LevelLimits.MinPieceMetres, LevelLimits.MaxPieceMetres);
        // Types not listed here need nothing beyond the shared checks above.
        switch (piece.Type)
        {
            case PieceTypes.Ramp or PieceTypes.Landing when size is { } s:
                // The slope comes from height over length: 3 m over 20 m is 8.5° and passes, while
                // 5 m over 10 m is 26.6° and is reported as too steep.
                var angle = MathF.Atan2(s.Y, s.Z) * 180f / MathF.PI;
                if (angle < LevelLimits.MinRampDegrees || angle > LevelLimits.MaxRampDegrees)
                {
                    problems.Add($"{path}.size", $"climbs at {angle:0.#}°, out of the range {LevelLimits.MinRampDegrees}..{LevelLimits.MaxRampDegrees}° (height over length)");
                }

                break;
            case PieceTypes.Platform:
                // Travel is a displacement from the piece's own position, so it is held to the
                // piece limit.
                problems.Vector($"{path}.travel", piece.Travel, LevelLimits.MaxPieceMetres);
                problems.Range($"{path}.periodSeconds", piece.PeriodSeconds, LevelLimits.MinPeriodSeconds, LevelLimits.MaxPeriodSeconds);

                break;
            case PieceTypes.DecrocheCam:
                Shot(problems, $"{path}.shot", piece.Shot);
                break;
        }
    }

    private static void CheckCheckpoints(ProblemList problems, List<CheckpointEntry>? checkpoints)
    {
        if (problems.Required("$.checkpoints", checkpoints) is not { } list)
        {
            return;
        }

        // The minimum of one matters later: CheckTrack reads the first checkpoint's spawn without
        // looking at the count.
        problems.Count("$.checkpoints", list, 1, LevelLimits.MaxCheckpoints);
        for (var i = 0; i < list.Count; i++)
        {
            var path = $"$.checkpoints[{i}]";
            var checkpoint = list[i];
            if (problems.Required($"{path}.spawn", checkpoint.Spawn) is { } spawn)
            {
                Pose(problems, $"{path}.spawn", spawn.At, spawn.Yaw);
            }

            Box(problems, $"{path}.trigger", checkpoint.Trigger);
            // The 0 only stands in for an absent value during this test; LevelLoader pays 100
            // coins when the file names no sum.
            problems.Range($"{path}.coins", checkpoint.Coins ?? 0, 0, LevelLimits.MaxCoins);
            problems.Range($"{path}.maxSpeed", checkpoint.MaxSpeed, 0f, LevelLimits.MaxSpeedKmh);
        }
    }

    /// <summary>
    /// Ties two optional sections together: parked cars require a character spawn, but a character
    /// spawn is allowed without any cars.
    /// </summary>
    private static void CheckOnFoot(ProblemList problems, LevelFile level)
    {
        var cars = level.ParkedCars ?? new List<ParkedCarEntry>();
        problems.Count("$.parkedCars", cars, 0, LevelLimits.MaxParkedCars);
        for (var i = 0; i < cars.Count; i++)
        {
            var path = $"$.parkedCars[{i}]";
            Pose(problems, path, cars[i].At, cars[i].Yaw);
            // The car is an index into the catalogue, so the highest valid value is one less than
            // its count and moves as models are added or removed.
            problems.Range($"{path}.car", cars[i].Car, 0, CarCatalogue.Models.Count - 1);
        }

        if (level.CharacterSpawn is { } spawn)
        {
            Pose(problems, "$.characterSpawn", spawn.At, spawn.Yaw);
        }
        else if (cars.Count > 0)
        {
            problems.Add("$.characterSpawn", "is missing: a level with parked cars starts on foot");
        }
    }

    /// <summary>
    /// Angles may be written either way round, so -90 and 270 are both accepted for the same
    /// heading.
    /// </summary>
    private static void Pose(ProblemList problems, string path, float[]? at, float yaw)
    {
        problems.Vector($"{path}.at", at);
        problems.Range($"{path}.yaw", yaw, -360f, 360f);
    }

    private static void CheckPickups(ProblemList problems, List<PickupEntry> pickups)
    {
        for (var i = 0; i < pickups.Count; i++)
        {
            problems.OneOf($"$.pickups[{i}].kind", pickups[i].Kind, PieceTypes.PickupKinds);
            problems.Vector($"$.pickups[{i}].at", pickups[i].At);
        }
    }

    private static void CheckFinish(ProblemList problems, FinishEntry? finish)
    {
        if (problems.Required("$.finish", finish) is { } entry)
        {
            Box(problems, "$.finish.trigger", entry.Trigger);
            // The finish must have a shot, as LevelLoader reads it without a null test.
            Shot(problems, "$.finish.shot", entry.Shot);
        }
    }

    private static void CheckScenery(ProblemList problems, List<SceneryItemEntry> scenery)
    {
        for (var i = 0; i < scenery.Count; i++)
        {
            var path = $"$.scenery[{i}]";
            problems.OneOf($"{path}.kind", scenery[i].Kind, PieceTypes.SceneryKinds);
            problems.Vector($"{path}.at", scenery[i].At);
            // The minimum size also keeps the width above zero, which LevelScenery divides by when
            // it stretches a balloon.
            problems.Size($"{path}.size", scenery[i].Size, LevelLimits.MinBoxMetres, LevelLimits.MaxPieceMetres);
            problems.Colour($"{path}.color", scenery[i].Color);
        }
    }

    /// <summary>
    /// Converts the line to vectors while checking it, so CheckTrack need not parse the points
    /// again.
    /// </summary>
    private static List<Vector3>? CheckRacingLine(ProblemList problems, List<float[]>? line)
    {
        if (problems.Required("$.racingLine", line) is not { } points)
        {
            return null;
        }

        problems.Count("$.racingLine", points, 2, LevelLimits.MaxRacingLinePoints);
        var result = new List<Vector3>();
        for (var i = 0; i < points.Count; i++)
        {
            if (problems.Vector($"$.racingLine[{i}]", points[i]) is { } point)
            {
                result.Add(point);
            }
        }

        // One bad point discards the whole line. A shortened list would shift the indices that
        // CheckTrack puts in its problem paths, and would join points that are not neighbours in
        // the file.
        return result.Count == points.Count && points.Count >= 2 ? result : null;
    }

    /// <summary>
    /// Checks the values alone; how far a mark lies from the racing line is tested in CheckTrack,
    /// once the line is known to be usable.
    /// </summary>
    private static void CheckSpeedMarks(ProblemList problems, List<SpeedMarkEntry> marks)
    {
        for (var i = 0; i < marks.Count; i++)
        {
            problems.Vector($"$.speedMarks[{i}].at", marks[i].At);
            problems.Range($"$.speedMarks[{i}].maxSpeed", marks[i].MaxSpeed, LevelLimits.MinSpeedMarkKmh, LevelLimits.MaxSpeedKmh);
        }
    }

    private static void Box(ProblemList problems, string path, BoxEntry? box)
    {
        if (problems.Required(path, box) is { } entry)
        {
            problems.Vector($"{path}.center", entry.Center);
            // Each side must reach the box minimum, larger than the minimum for pieces, so a
            // trigger cannot be paper thin.
            problems.Size($"{path}.size", entry.Size, LevelLimits.MinBoxMetres, LevelLimits.MaxPieceMetres);
            problems.Range($"{path}.yaw", entry.Yaw, -360f, 360f);
        }
    }

    private static void Shot(ProblemList problems, string path, ShotEntry? shot)
    {
        if (problems.Required(path, shot) is { } entry)
        {
            problems.Vector($"{path}.start", entry.Start);
            // The fallbacks of 20 and 2 repeat those in LevelPieces.Shot; change them together, or
            // the values checked will differ from the values built.
            problems.Range($"{path}.speed", entry.Speed ?? 20f, 0f, LevelLimits.MaxShotSpeed);
            problems.Range($"{path}.seconds", entry.Seconds ?? 2f, LevelLimits.MinShotSeconds, LevelLimits.MaxShotSeconds);
        }
    }
}
