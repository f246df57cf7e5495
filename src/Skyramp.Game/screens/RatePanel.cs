/*
 * Builds the rating card with two views filling the same space, of which only the star question
 * starts visible. Star taps call AnimUIWin.Rate_Star with 1 for the leftmost star upwards, and
 * LATER calls ClosePopRate. Build ends by giving AnimUIWin the star images and both views, so that
 * object can reach them later.
 */
using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>The rating prompt inside the rating overlay: five star buttons and a way out, then a thank-you in the same card.</summary>
internal static class RatePanel
{
    public const string Question = "ENJOYING SKYRAMP?";
    public const string Prompt = "Tap a star to rate the game.";
    public const string ThankYou = "THANK YOU!";
    public static readonly Vector2 CardSize = new(400f, 236f);
    public static readonly Vector2 StarButton = new(48f, 48f);
    /// <summary>
    /// Distance between star centres, not edges: with 48-wide buttons it leaves 12 units between
    /// neighbours.
    /// </summary>
    private const float StarGap = 60f;

    public static void Build(UiRect content, AnimUIWin win)
    {
        var card = UiBuild.Card(content, "Rating", CardSize);
        card.Add<PopIn>();

        var rate = UiBuild.Fill(card, "Rate");
        UiBuild.Caption(rate, "Title", UiBuild.TopCentre, new Vector2(0f, -18f), new Vector2(CardSize.X, 36f), Question, 24f, ScreenStyle.Ink, bold: true);
        UiBuild.Caption(rate, "Prompt", UiBuild.TopCentre, new Vector2(0f, -54f), new Vector2(CardSize.X, 24f), Prompt, ScreenStyle.BodySize, ScreenStyle.Muted);
        var stars = new UiImage[AnimUIWin.TopRating];
        for (var i = 0; i < stars.Length; i++)
        {
            // Declared inside the loop body so that each click handler keeps its own number; a
            // handler capturing i would read the loop's final value.
            var rating = i + 1;
            // Index 2 is the middle of five stars, giving x of -120, -60, 0, 60 and 120; another
            // star count needs another middle index.
            var star = UiBuild.Place(rate, "Star" + rating, UiBuild.TopCentre, new Vector2((i - 2) * StarGap, -90f), StarButton);
            stars[i] = star.Add(new UiImage { Texture = IconArt.Star, Color = win.starOff });
            UiBuild.Clickable(star, () => win.Rate_Star(rating));
        }

        UiBuild.Button(rate, "Later", UiBuild.BottomCentre, new Vector2(0f, 18f), new Vector2(150f, 40f), "LATER", ButtonLook.Secondary, win.ClosePopRate);

        var thanks = UiBuild.Fill(card, "Rate_success");
        UiBuild.Icon(thanks, IconArt.Check, 64f, ScreenStyle.Go, new Vector2(0f, 26f));
        UiBuild.Caption(thanks, "Text", UiBuild.Centre, new Vector2(0f, -40f), new Vector2(CardSize.X, 40f), ThankYou, ScreenStyle.TitleSize, ScreenStyle.Ink, bold: true);
        thanks.SceneObject.SetActive(false);

        win._Star = stars;
        win.Rate = rate.SceneObject;
        win.Rate_success = thanks.SceneObject;
    }
}
