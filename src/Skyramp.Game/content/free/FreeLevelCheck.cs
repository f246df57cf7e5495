using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;

namespace Skyramp.Game.Content.Free;

/// <summary>The ramp levels driven headless as the GT check drives its circuits: the character walks to a parked car, gets in, and the autopilot drives.</summary>
public static class FreeLevelCheck
{
    /// <summary>One run of ramp level <paramref name="level"/>, from the start (checkpoint 1) or, once the character is in a car, from checkpoint <paramref name="checkpoint"/>'s respawn.</summary>
    /// <param name="car">The car's number the saved game holds; the one driven is the parked car walked to.</param>
    public static RunReport DriveOnce(string directory, int level, int checkpoint, int? car = null) =>
        DriveOnce(SessionLevels.Read(freeDirectory: directory), level, checkpoint, car);

    /// <summary>The same on ramp levels already read.</summary>
    public static RunReport DriveOnce(SessionLevels levels, int level, int checkpoint, int? car = null) =>
        LevelCheck.DriveScene(FreeScene.Name, level, checkpoint, engine => GameSession.Begin(engine, levels), InACar, car);

    private static bool InACar() => Config.MyPlayer != null && Config.SCENE == Config.SceneEnum.Game;
}
