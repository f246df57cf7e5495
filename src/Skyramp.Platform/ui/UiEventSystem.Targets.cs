using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>Finding what a pointer hits and which element handles an event.</summary>
public sealed partial class UiEventSystem
{
    /// <summary>The topmost shown raycast target under the point: the last drawn, highest canvas first.</summary>
    internal UiRect? HitTest(Vector2 screen)
    {
        var canvases = _world.OrderedCanvases();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var items = canvases[c].Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var rect = items[i];
                if (rect.Graphic is { IsActiveAndEnabled: true, RaycastTarget: true } && rect.BlocksRaycasts
                    && (rect.ClipOwner == null || rect.Clip.Contains(screen)) && rect.HitsLaidOut(screen))
                {
                    return rect;
                }
            }
        }

        return null;
    }

    /// <summary>The element itself or its nearest parent element with a live <typeparamref name="T"/> behaviour, among those events may reach.</summary>
    private static UiRect? Handler<T>(UiRect from)
        where T : class
    {
        for (var rect = from; rect != null; rect = ParentElement(rect))
        {
            if (!Reachable(rect))
            {
                continue;
            }

            var behaviours = rect.SceneObject.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is T && behaviours[i].IsActiveAndEnabled)
                {
                    return rect;
                }
            }
        }

        return null;
    }

    private static UiSelectable? SelectableAbove(UiRect from)
    {
        for (var rect = from; rect != null; rect = ParentElement(rect))
        {
            if (rect.Selectable is { IsActiveAndEnabled: true } selectable && Reachable(rect))
            {
                return selectable;
            }
        }

        return null;
    }

    /// <summary>Shown in the last refresh and still shown, and interactable.</summary>
    private static bool Reachable(UiRect rect) =>
        rect.Canvas != null && rect.IsActiveAndEnabled && !rect.SceneObject.IsPendingDestroy && rect.Interactable;

    /// <summary>The element above, up to the canvas root.</summary>
    private static UiRect? ParentElement(UiRect rect) =>
        rect.CanvasRoot != null ? null : rect.Transform.Parent?.SceneObject.GetBehaviour<UiRect>();
}
