using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>The other panels of the exclusive group: the end of a run and the loading screen of a retry.</summary>
internal static class DialogPanels
{
    public const string LoadingText = "LOADING";

    /// <summary>The end-of-run panel: a dimmed view and a place for the end screen's content.</summary>
    public static (UiRect Panel, UiRect Content) Lost(UiRect dialogs)
    {
        var panel = UiBuild.Fill(dialogs, "LostUI");
        UiBuild.Flat(panel, ScreenStyle.Dim);
        return (panel, UiBuild.Fill(panel, "Content"));
    }

    /// <summary>An opaque screen with a spinning ring, so the frozen level behind does not show.</summary>
    public static UiRect Loading(UiRect dialogs)
    {
        var panel = UiBuild.Fill(dialogs, "LoadingMission");
        UiBuild.Flat(panel, ScreenStyle.Shade);
        var ring = UiBuild.Icon(panel, IconArt.Spinner, 48f, ScreenStyle.Accent, new Vector2(0f, 22f));
        ring.UiRect.Add<Spinner>();
        UiBuild.Caption(panel, "Text", UiBuild.Centre, new Vector2(0f, -28f), new Vector2(300f, 36f), LoadingText, 22f, ScreenStyle.Ink, bold: true);
        return panel;
    }
}
