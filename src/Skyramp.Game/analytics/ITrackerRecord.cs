namespace Skyramp.Game.Analytics;

/// <summary>
/// A record the tracker turns into an event: its public fields in declaration order, the first one
/// naming the event, the rest its parameters.
/// </summary>
public interface ITrackerRecord;
