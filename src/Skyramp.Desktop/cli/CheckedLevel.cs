namespace Skyramp.Desktop.Cli;

/// <summary>One level for the level check: its mode's folder ("gt", "free") and its slot there.</summary>
internal readonly record struct CheckedLevel(string Mode, int Level);
