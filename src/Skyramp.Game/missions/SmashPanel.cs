/*
 * Builds the race HUD's widget tree in code and hands back the SmashUI that updates it during the
 * race. Build makes the canvas, then a content root, then a safe-area rect that holds the widgets,
 * and passes the ones that change to SmashUI as references. The countdown is the exception:
 * SmashUI gets CountDownOf as a delegate and calls it from StartRace, so those objects do not
 * exist until the start line is crossed. Nothing here keeps state between calls.
 */
using System.Numerics;
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Screens;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// The race HUD's look, on a canvas of its own just above the level's HUD and below its dialogs:
/// the race clock under the level clock, the penalty line below it, the checkpoint and respawn
/// line under the pause buttons, the boost gauge under the speed, and the three mission items on
/// the left, and beside the race clock the arrow to a missed checkpoint. The countdown it makes
/// appears in the middle.
/// </summary>
internal static class SmashPanel
{
    public const string CanvasName = "SmashUI";

    /// <summary>Above the HUD (0), below the overlays (5) and dialogs (10).</summary>
    public const int SortOrder = 1;

    /// <summary>
    /// The length sets how many items Build makes, and the order sets both their place from top to
    /// bottom and their turn in SmashUI's staggered entrance.
    /// </summary>
    public static readonly string[] MissionItemTexts = ["REACH THE FINISH", "BEAT THE CLOCK", "GRAB THE BONUSES"];

    /// <summary>
    /// Also feeds the offsets of the penalty line and the arrow, so a new size moves them too.
    /// </summary>
    private static readonly Vector2 ClockSize = new(170f, 38f);
    private static readonly Vector2 GaugeSize = new(120f, 20f);
    private static readonly Vector2 ChipSize = new(104f, 34f);
    private static readonly Vector2 ItemSize = new(190f, 30f);
    private const float ArrowSize = 46f;

    public static SmashUI Build(Engine engine)
    {
        var canvas = DesignFrame.Canvas(engine, CanvasName, SortOrder);
        var content = UiBuild.Fill(canvas.UiRect, "Content");
        var safe = UiBuild.Fill(content, "SafeArea");
        safe.Add(new ChangeSaveArea { SafeAreaRect = safe });
        const float m = ScreenStyle.Margin;
        // Offsets from the top anchors, where down is negative: each skips the margin and one
        // HudPanel element plus a small gap, so resizing that element shifts the race widgets with
        // it.
        var belowHudClock = -m - HudPanel.ClockSize.Y - 6f;
        var belowCorner = -m - HudPanel.CornerButton.Y - 8f;
        var belowSpeed = -m - HudPanel.SpeedSize.Y - 8f;

        var clock = UiBuild.Place(safe, "Clock", UiBuild.TopCentre, new Vector2(0f, belowHudClock), ClockSize);
        UiBuild.Plate(clock, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        var time = Rich(UiBuild.Text(clock, "textTime", string.Empty, 24f, ScreenStyle.Accent, bold: true));
        var penalty = UiBuild.Caption(safe, "textPenalityTime", UiBuild.TopCentre, new Vector2(0f, belowHudClock - ClockSize.Y - 4f), new Vector2(260f, 52f), string.Empty, 18f, SmashUI.PenaltyColor, bold: true);

        var cp = UiBuild.Place(safe, "CP", UiBuild.TopLeft, new Vector2(m, belowCorner), ChipSize);
        UiBuild.Plate(cp, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        var cpText = UiBuild.Text(cp, "textCP", "1" + SmashUI.CheckpointTotal, 20f, ScreenStyle.Ink, bold: true);
        var inOneGo = Rich(UiBuild.Caption(safe, "goInOneGo", UiBuild.TopLeft, new Vector2(m, belowCorner - ChipSize.Y - 4f), new Vector2(150f, 44f), SmashUI.InOneGoText, 14f, ScreenStyle.Go, bold: true));

        var gauge = UiBuild.Place(safe, "Nos", UiBuild.TopRight, new Vector2(-m, belowSpeed), GaugeSize);
        UiBuild.Plate(gauge, ScreenStyle.Chip, GaugeSize.Y / 2f);
        var fillRect = UiBuild.Fill(gauge, "nosFill");
        // Insets the fill by 3 on each side, leaving 114 by 14 of the 120 by 20 gauge, so the
        // plate shows as a rim.
        fillRect.Stretch(3f, 3f, 3f, 3f);
        var fill = fillRect.Add(new UiImage { Color = new Color(0.2f, 0.75f, 1f), FillMethod = UiFillMethod.Horizontal, FillOrigin = UiFillOrigin.Left, RaycastTarget = false });
        UiBuild.Text(gauge, "Label", "NOS", 12f, ScreenStyle.Ink, bold: true);
        // Gauge-sized, centred and made after the fill and label, so it covers them while
        // SetCPNoNos keeps it active.
        var noNos = UiBuild.Place(gauge, "goCPNoNos", UiBuild.Centre, Vector2.Zero, GaugeSize);
        UiBuild.Plate(noNos, ScreenStyle.Danger, GaugeSize.Y / 2f);
        UiBuild.Text(noNos, "Label", "NO NOS", 12f, ScreenStyle.Ink, bold: true);
        var bonusNos = UiBuild.Caption(safe, "goBonusNos", UiBuild.TopRight, new Vector2(-m, belowSpeed - GaugeSize.Y - 4f), new Vector2(120f, 24f), "NOS FULL!", 15f, new Color(0.2f, 0.75f, 1f), bold: true);

        var items = new SceneObject[MissionItemTexts.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // Anchored at the left edge's middle with a step of 36 (30 high plus a gap of 6),
            // which puts the three items at y 60, 24 and -12.
            var item = UiBuild.Place(safe, "Mission" + i, new Vector2(0f, 0.5f), new Vector2(m, 60f - (i * (ItemSize.Y + 6f))), ItemSize);
            UiBuild.Plate(item, ScreenStyle.Chip, ScreenStyle.ChipRadius);
            UiBuild.Text(item, "Label", MissionItemTexts[i], 13f, ScreenStyle.Ink, bold: true);
            items[i] = item.SceneObject;
        }

        // Half of each width plus a gap of 8 gives x = (170 + 46) / 2 + 8 = 116. The arrow is 8
        // taller than the clock, so raising it by 4 lines up their centres.
        var arrowPlace = UiBuild.Place(safe, "MissedCheckpoint", UiBuild.TopCentre, new Vector2((ClockSize.X + ArrowSize) / 2f + 8f, belowHudClock + ((ArrowSize - ClockSize.Y) / 2f)), new Vector2(ArrowSize));
        var arrow = UiBuild.Icon(arrowPlace, IconArt.Arrow, ArrowSize, ScreenStyle.Danger).SceneObject.GetBehaviour<UiRect>();
        canvas.SceneObject.AddBehaviour(new MissedCheckpointArrow { arrow = arrow });

        var sound = canvas.SceneObject.AddBehaviour(new AudioSource { Clip = RaceSounds.Bonus(), PlayOnCreate = false });
        // Sits on the canvas object because its OnFrame switches content off and on; placed on
        // content, it would switch off its own object.
        return canvas.SceneObject.AddBehaviour(new SmashUI
        {
            content = content.SceneObject,
            missionItems = items,
            nosFill = fill,
            textTime = time,
            textCP = cpText,
            textPenalityTime = penalty,
            goInOneGo = inOneGo,
            goBonusNos = bonusNos.SceneObject,
            goCPNoNos = noNos.SceneObject,
            goCountDown = CountDownOf,
            audioCoin = sound,
        });
    }

    /// <summary>
    /// SetInOneGo writes colour and size tags, which need RichText to work as markup; the overflow
    /// setting keeps lines taller than the box visible.
    /// </summary>
    private static UiText Rich(UiText text)
    {
        text.RichText = true;
        text.VerticalOverflow = UiVerticalOverflow.Overflow;
        return text;
    }

    private static CountDown CountDownOf(SmashUI ui)
    {
        // Parented to content, so the countdown hides with the rest of the HUD. Build must have
        // set content, since a null here throws.
        var parent = ui.content!.GetBehaviour<UiRect>()!;
        var pop = UiBuild.Place(parent, "CountDown", UiBuild.Centre, new Vector2(0f, 40f), new Vector2(260f, 180f));
        var text = UiBuild.Text(pop, "Text", string.Empty, 120f, ScreenStyle.Ink, bold: true);
        var source = pop.SceneObject.AddBehaviour(new AudioSource { PlayOnCreate = false });
        return pop.SceneObject.AddBehaviour(new CountDown
        {
            audioCount3 = RaceSounds.Count(),
            audioCount0 = RaceSounds.Go(),
            allColor = [ScreenStyle.Danger, ScreenStyle.Accent, ScreenStyle.Accent, ScreenStyle.Go],
            text = text,
            source = source,
            pop = pop,
        });
    }
}
