using System.Numerics;
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Rewards;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The win screen's card inside the end panel: a title, three stars, the two coin buttons (take
/// the coins, or triple them after a video) and, in their place once the coins are taken, the
/// restart and next buttons; between the stars and the buttons, the run's time against the best.
/// </summary>
internal static class WinPanel
{
    public const string Title = "LEVEL COMPLETE";
    public static readonly Vector2 CardSize = new(460f, 312f);
    public static readonly Vector2 RewardButtonSize = new(196f, 66f);
    public static readonly Vector2 EndButtonSize = new(196f, 50f);
    private const float ButtonsFromBottom = 26f;
    private const float ButtonOffset = 106f;

    /// <summary>From the card's top to the middle of the stars, between the title and the buttons.</summary>
    private const float StarsMiddle = 124f;

    /// <summary>From the card's top to the finish line, below the stars.</summary>
    private const float FinishTop = 166f;

    private static readonly Vector2 FinishBox = new(148f, 28f);

    public static AnimUIWin Build(UiRect content, LostGui lost, AnimCoin coins)
    {
        var card = UiBuild.Card(content, "Win", CardSize);
        card.Add<PopIn>();
        UiBuild.Caption(card, "Title", UiBuild.TopCentre, new Vector2(0f, -18f), new Vector2(CardSize.X, 44f), Title, ScreenStyle.TitleSize, ScreenStyle.Ink, bold: true);

        var win = new AnimUIWin
        {
            Star = new[] { Star(card, 0, -82f, 60f, -4f), Star(card, 1, 0f, 76f, 6f), Star(card, 2, 82f, 60f, -4f) },
        };

        win.TextTime = FinishCaption(card, "Time", -150f, ScreenStyle.Ink);
        win.TextBest = FinishCaption(card, "Best", 0f, ScreenStyle.Accent);
        win.TextDifference = FinishCaption(card, "Difference", 150f, ScreenStyle.Go);

        var collect = UiBuild.Plain(card, "Collect", UiBuild.BottomCentre, new Vector2(-ButtonOffset, ButtonsFromBottom), RewardButtonSize, ButtonLook.Secondary, coins.GetCoin);
        (win.Reward, win.TextMoneyCollect_1) = RewardFace(collect.UiRect, "COLLECT", ScreenStyle.Accent, ScreenStyle.Ink);
        win.btnCollect_1 = collect;

        var triple = UiBuild.Plain(card, "GetX3", UiBuild.BottomCentre, new Vector2(ButtonOffset, ButtonsFromBottom), RewardButtonSize, ButtonLook.Primary, coins.GetX3);
        (win.RewardX3_1, win.TextMoneyReward_1) = RewardFace(triple.UiRect, "x3 WITH VIDEO", ScreenStyle.InkOnAccent, ScreenStyle.InkOnAccent);
        win.btnGetX3_1 = triple;

        var after = UiBuild.Place(card, "After", UiBuild.BottomCentre, new Vector2(0f, ButtonsFromBottom), new Vector2(CardSize.X, EndButtonSize.Y));
        win.BtnReStart_1 = UiBuild.Button(after, "Restart", UiBuild.Centre, new Vector2(-ButtonOffset, 0f), EndButtonSize, "RESTART", ButtonLook.Secondary, lost.onClick_Retry);
        win.btnNext_1 = UiBuild.Button(after, "Next", UiBuild.Centre, new Vector2(ButtonOffset, 0f), EndButtonSize, "NEXT", ButtonLook.Primary, win.onClick_Next);
        after.Add(new AnimLevel { ItemLevel = new[] { win.BtnReStart_1.UiRect.Add(new UiFadeGroup()), win.btnNext_1.UiRect.Add(new UiFadeGroup()) } });
        win.AfterButtons = after.SceneObject;

        win.GetStar = card.Add(new AudioSource { Clip = UiSounds.Star(), PlayOnCreate = false });
        card.Add(win);
        return win;
    }

    private static UiText FinishCaption(UiRect card, string name, float x, Color color)
    {
        var text = UiBuild.Caption(card, name, UiBuild.TopCentre, new Vector2(x, -FinishTop), FinishBox, string.Empty, 18f, color, bold: true);
        text.RichText = true;
        return text;
    }

    private static UiFadeGroup Star(UiRect card, int index, float x, float size, float lift)
    {
        var star = UiBuild.Place(card, "Star" + index, UiBuild.TopCentre, new Vector2(x, -StarsMiddle + (size / 2f) + lift), new Vector2(size));
        star.Add(new UiImage { Texture = IconArt.Star, Color = ScreenStyle.Accent, RaycastTarget = false });
        return star.Add(new UiFadeGroup { Interactable = false, BlocksRaycasts = false });
    }

    /// <summary>A coin (where the flying coins start) beside the amount, with what the button does under it.</summary>
    private static (Transform Anchor, UiText Amount) RewardFace(UiRect button, string caption, Color coinColor, Color ink)
    {
        var coin = UiBuild.Icon(button, IconArt.Coin, 34f, coinColor, new Vector2(-62f, 0f));
        var amount = UiBuild.Caption(button, "Amount", UiBuild.Centre, new Vector2(22f, 9f), new Vector2(130f, 30f), "+0", 24f, ink, bold: true);
        UiBuild.Caption(button, "Caption", UiBuild.Centre, new Vector2(22f, -16f), new Vector2(130f, 18f), caption, ScreenStyle.SmallSize, ink, bold: true);
        return (coin.Transform, amount);
    }
}
