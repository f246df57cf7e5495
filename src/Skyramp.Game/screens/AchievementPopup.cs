/*
 * Builds the achievement popup in code and registers that builder as the resource the dialog
 * manager names. Create assembles the canvas while its root is inactive, hands the three bursts
 * and the button presses to one Achievement behaviour, then activates the root. From there
 * Achievement runs the sound, the firework schedule and the closing.
 */
using System.Numerics;
using Skyramp.Game.Content.Sounds;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>The template of the resource "Achievement": a popup card with a star, fireworks round it and two buttons, on a canvas of its own.</summary>
public static class AchievementPopup
{
    public const string Title = "ACHIEVEMENT UNLOCKED";
    public const string Body = "Great driving! A new trophy is yours.";
    public const int SortOrder = 40;
    public static readonly Vector2 CardSize = new(380f, 250f);

    public static void Register(Engine engine) => engine.Resources.Register(ManageDialog.AchievementResource, Create);

    public static SceneObject Create(Engine engine)
    {
        var canvas = DesignFrame.Canvas(engine, ManageDialog.AchievementResource, SortOrder);
        var root = canvas.SceneObject;
        // Kept inactive until the end, so the popup does not start before its firework fields are
        // filled.
        root.SetActive(false);
        // Achievement must sit on the root: RetourBT destroys its own scene object, and the whole
        // canvas has to go with it. PlayOnCreate is off because OnStart plays the chime.
        var popup = root.AddBehaviour(new Achievement { Sound = root.AddBehaviour(new AudioSource { Clip = UiSounds.Toast(), PlayOnCreate = false }) });

        UiBuild.Flat(UiBuild.Fill(canvas.UiRect, "Dim"), ScreenStyle.Dim);
        popup.Firework1 = Spark(canvas.UiRect, "Firework1", new Vector2(-220f, 90f), ScreenStyle.Accent);
        popup.Firework2 = Spark(canvas.UiRect, "Firework2", new Vector2(230f, 70f), ScreenStyle.Danger);
        popup.Firework3 = Spark(canvas.UiRect, "Firework3", new Vector2(-10f, 170f), ScreenStyle.Go);

        var card = UiBuild.Card(canvas.UiRect, "Card", CardSize);
        card.Add<PopIn>();
        UiBuild.Icon(card, IconArt.Star, 64f, ScreenStyle.Accent, new Vector2(0f, 72f));
        UiBuild.Caption(card, "Title", UiBuild.Centre, new Vector2(0f, 18f), new Vector2(CardSize.X, 32f), Title, 22f, ScreenStyle.Ink, bold: true);
        UiBuild.Caption(card, "Body", UiBuild.Centre, new Vector2(0f, -14f), new Vector2(CardSize.X - 40f, 24f), Body, ScreenStyle.BodySize, ScreenStyle.Muted);
        // Centres at -82 and 82 with widths of 150 leave a gap of 14 between the two buttons.
        UiBuild.Button(card, "Retour", UiBuild.BottomCentre, new Vector2(-82f, 22f), new Vector2(150f, 42f), "OK", ButtonLook.Primary, popup.RetourBT);
        UiBuild.Button(card, "Garage", UiBuild.BottomCentre, new Vector2(82f, 22f), new Vector2(150f, 42f), "GARAGE", ButtonLook.Secondary, popup.GarageBT);

        root.SetActive(true);
        return root;
    }

    private static SceneObject Spark(UiRect root, string name, Vector2 position, Color color)
    {
        var spark = UiBuild.Icon(root, IconArt.Burst, 120f, color, position).UiRect;
        spark.SceneObject.Name = name;
        spark.Add<FireworkBurst>();
        // Stays hidden until the schedule in Achievement restarts it.
        spark.SceneObject.SetActive(false);
        return spark.SceneObject;
    }
}
