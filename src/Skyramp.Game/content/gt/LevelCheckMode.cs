using Skyramp.Game.Content.Free;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Missions;

namespace Skyramp.Game.Content.Gt;

/// <summary>One run of a level for the check: the level in slot <c>level</c> of the mode's folder in <c>levels</c>, from checkpoint <c>checkpoint</c> (1 is the start).</summary>
public delegate RunReport LevelDriver(SessionLevels levels, int level, int checkpoint);

/// <summary>A folder of level files, its catalogue among a session's levels, and how one of its levels is driven for the check.</summary>
public sealed record LevelCheckMode(string Name, string Directory, Func<SessionLevels, LevelCatalogue> Catalogue, LevelDriver Drive);

/// <summary>The level folders the check covers, each with its way of driving a level.</summary>
public static class LevelCheckModes
{
    public const string GtName = "gt";
    public const string FreeName = "free";

    public static LevelCheckMode Gt => new(GtName, LevelCatalogue.GtDirectory, levels => levels.Gt, DriveInGtScene);

    /// <summary>The ramp levels are driven in their own scene: the character walks to a parked car first.</summary>
    public static LevelCheckMode Free => new(FreeName, LevelCatalogue.FreeDirectory, levels => levels.Free, DriveInFreeScene);

    /// <summary>In the order the check runs and prints them.</summary>
    public static IReadOnlyList<LevelCheckMode> All => [Gt, Free];

    public static LevelCheckMode? Find(string name) => All.FirstOrDefault(m => m.Name == name);

    /// <summary>The folders of every mode, read once for all the runs of a check.</summary>
    public static SessionLevels Read() => SessionLevels.Read(Gt.Directory, Free.Directory);

    private static RunReport DriveInGtScene(SessionLevels levels, int level, int checkpoint) => LevelCheck.DriveOnce(levels, level, checkpoint);

    private static RunReport DriveInFreeScene(SessionLevels levels, int level, int checkpoint) => FreeLevelCheck.DriveOnce(levels, level, checkpoint);
}
