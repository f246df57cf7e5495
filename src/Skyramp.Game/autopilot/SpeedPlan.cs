namespace Skyramp.Game.Autopilot;

/// <summary>
/// How fast the autopilot may go now: no faster than each bend ahead allows (the speed at which its
/// grip holds the radius) or a speed mark asks, plus what braking can shed before reaching it.
/// </summary>
public sealed record SpeedPlan
{
    /// <summary>The sideways pull the autopilot trusts its tyres with, m/s²: well inside the cars' grip.</summary>
    public float CorneringGrip { get; init; } = 7f;

    /// <summary>The deceleration it counts on when braking for a bend, m/s²: less than the cars manage.</summary>
    public float Braking { get; init; } = 6f;

    /// <summary>Fastest ever asked, m/s; the car's governor is the real limit.</summary>
    public float TopSpeed { get; init; } = 90f;

    /// <summary>How often the line ahead is sampled, m.</summary>
    public float SampleStep { get; init; } = 2f;

    /// <summary>Looks this much further than the stopping distance.</summary>
    public float Margin { get; init; } = 15f;

    /// <summary>The target speed at <paramref name="place"/> on the line for a car going at <paramref name="speed"/> m/s.</summary>
    public float TargetSpeed(RacingLine line, float place, float speed)
    {
        var horizon = speed * speed / (2f * Braking) + Margin;
        var target = TopSpeed;
        for (var ahead = 0f; ahead <= horizon && place + ahead <= line.Length; ahead += SampleStep)
        {
            var curvature = line.CurvatureAt(place + ahead);
            if (curvature > 1e-4f)
            {
                var bendSpeedSquared = CorneringGrip / curvature;
                target = MathF.Min(target, MathF.Sqrt(bendSpeedSquared + 2f * Braking * ahead));
            }
        }

        var marks = line.SpeedMarks;
        for (var i = 0; i < marks.Count; i++)
        {
            var ahead = marks[i].Distance - place;
            if (ahead >= 0f && ahead <= horizon)
            {
                target = MathF.Min(target, MathF.Sqrt(marks[i].MaxSpeed * marks[i].MaxSpeed + 2f * Braking * ahead));
            }
        }

        return target;
    }
}
