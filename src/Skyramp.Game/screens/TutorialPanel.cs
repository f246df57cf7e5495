/*
 * Builds the four hint cards and hands them to one Tutorial behaviour, which decides the one to
 * show. Positions are offsets from a screen corner, so their signs point inwards: -m from the
 * right, m from the left. Gas and Brake share one spot, which works because Tutorial shows them in
 * turn.
 */
using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The driving tutorial over the HUD: one hint card at a time, each pointing to the controls it
/// is about and with a button that moves on. Made hidden; the GT level manager shows it.
/// </summary>
internal static class TutorialPanel
{
    public static readonly Vector2 HintSize = new(300f, 118f);

    public static Tutorial Build(UiRect hud)
    {
        var panel = UiBuild.Fill(hud, "UITutorial");
        // Hidden before Tutorial is added, so that its OnEnable runs when the panel is shown, with
        // the hints already assigned. Run while they were still null, ShowOnly would hide nothing
        // and the four cards would appear together.
        panel.SceneObject.SetActive(false);
        var tutorial = panel.Add(new Tutorial());
        const float m = ScreenStyle.Margin;
        tutorial.Gas = Hint(panel, tutorial, "Gas", UiBuild.BottomRight, new Vector2(-m, 190f), "GAS", "Hold the gas to drive.\nKeyboard: W or Up.", "NEXT").SceneObject;
        tutorial.Brake = Hint(panel, tutorial, "Brake", UiBuild.BottomRight, new Vector2(-m, 190f), "BRAKE", "Hold the brake to slow down,\nkeep holding to reverse. S or Down.", "NEXT").SceneObject;
        tutorial.LR = Hint(panel, tutorial, "LR", UiBuild.BottomLeft, new Vector2(m, 160f), "STEER", "Steer left and right.\nKeyboard: A / D or the arrows.", "NEXT").SceneObject;
        tutorial.PR = Hint(panel, tutorial, "PR", UiBuild.TopLeft, new Vector2(m, -80f), "PAUSE AND REPLAY", "Pause or restart the run\nfrom these two buttons.", "GOT IT").SceneObject;
        return tutorial;
    }

    private static UiRect Hint(UiRect panel, Tutorial tutorial, string name, Vector2 anchor, Vector2 position, string title, string body, string next)
    {
        var card = UiBuild.Place(panel, name, anchor, position, HintSize);
        UiBuild.Plate(card, ScreenStyle.Card, ScreenStyle.CardRadius);
        UiBuild.Caption(card, "Title", UiBuild.TopLeft, new Vector2(16f, -10f), new Vector2(180f, 24f), title, ScreenStyle.SmallSize, ScreenStyle.Accent, bold: true)
            .Alignment = UiTextAlignment.MiddleLeft;
        // Starts 36 below the top and is 40 high, so it ends at 76, just where the button begins
        // (118 - 10 - 32). Longer text needs a taller HintSize.
        var text = UiBuild.Place(card, "Body", UiBuild.TopLeft, new Vector2(16f, -36f), new Vector2(HintSize.X - 32f, 40f));
        UiBuild.Text(text, "Text", body, ScreenStyle.SmallSize, ScreenStyle.Ink, UiTextAlignment.UpperLeft);
        // The cards share this handler: the next hint follows from Tutorial's current step, not
        // from the card clicked.
        UiBuild.Button(card, "Next", UiBuild.BottomRight, new Vector2(-12f, 10f), new Vector2(104f, 32f), next, ButtonLook.Primary, tutorial.SwitchTut);
        return card;
    }
}
