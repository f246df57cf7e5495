using System.Globalization;

namespace Skyramp.Game.Content.Gt;

/// <summary>How an autopilot run of a level ended: the race clock at the finish (or when it gave up) and the respawns used.</summary>
public sealed record RunReport(int Level, string Title, bool Won, float Seconds, int Respawns)
{
    /// <summary>Which levels: "GT" or "Ramp".</summary>
    public string Mode { get; init; } = "GT";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Mode} level {Level} '{Title}': {(Won ? "won" : "not finished")} in {Seconds:0.00} s, {Respawns} respawns");
}
