using Skyramp.Game.Content.Levels;
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;
using AutopilotDriver = Skyramp.Game.Autopilot.Autopilot;
using RacingLine = Skyramp.Game.Autopilot.RacingLine;

namespace Skyramp.Game.Content.Gt;

/// <summary>What every level scene holds alike: the controls, the run and its race, and the autopilot with its watch.</summary>
internal static class LevelSceneParts
{
    /// <summary>The on-screen control layout, the router and the input driver on one object.</summary>
    public static SceneObject Controls(Engine engine, string name)
    {
        var controls = new SceneObject(name, engine);
        controls.AddBehaviour<ManageGUI>();
        controls.AddBehaviour<ControlSettings>();
        controls.AddBehaviour<PlayerMove>();
        controls.AddBehaviour<ControlManager>();
        return controls;
    }

    /// <summary>The run and the race of level <paramref name="index"/>, with its driving music.</summary>
    /// <param name="mode">Names the levels in the autopilot's report.</param>
    public static MissionSmash Race(Engine engine, Hud hud, LoadedLevel level, int index, string mode)
    {
        // The race keeps the clock here, with its penalties and bonuses; the HUD's own one would only repeat it.
        hud.Dialog.TimePanel?.SetActive(false);
        hud.Dialog.TimePanel = null;
        hud.Dialog.TimePlay = null;
        var race = RaceSetup.Build(engine, level.Root.Transform, level.Race, DrivingMusic.Track(index % DrivingMusic.Count));
        if (SessionAutopilot.Enabled)
        {
            AutopilotDriver.Attach(engine, new RacingLine(level.RacingLine, level.RacingLineSpeeds));
            new SceneObject("Run watch", engine).AddBehaviour(new RunWatch { Level = index, Title = level.Title, Race = race, Mode = mode });
        }

        return race;
    }
}
