using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>The timed notice's panel: a card low in the middle of the screen, on a canvas over the level's screens.</summary>
internal static class ToastPanel
{
    public const int SortOrder = 25;
    public static readonly Vector2 Size = new(420f, 48f);

    public static Toast Build(Engine engine, SceneObject parent)
    {
        var canvas = DesignFrame.Canvas(engine, "Notices", SortOrder, parent);
        var card = UiBuild.Place(canvas.UiRect, "Toast", UiBuild.BottomCentre, new Vector2(0f, 110f), Size);
        UiBuild.Plate(card, ScreenStyle.Card, Size.Y / 2f).RaycastTarget = false;
        var text = UiBuild.Text(card, "Text", string.Empty, ScreenStyle.BodySize, ScreenStyle.Ink, bold: true);
        return canvas.UiRect.Add(new Toast { toastText = text, Panel = card.SceneObject });
    }
}
