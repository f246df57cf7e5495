using System.Globalization;

namespace Skyramp.Game.Content.Gt;

/// <summary>How an autopilot run of a GT level ended: the race clock at the finish (or when it gave up) and the respawns used.</summary>
public sealed record RunReport(int Level, string Title, bool Won, float Seconds, int Respawns)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"GT level {Level} '{Title}': {(Won ? "won" : "not finished")} in {Seconds:0.00} s, {Respawns} respawns");
}
