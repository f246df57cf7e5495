using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>
/// The root of a UI tree drawn over the 3D view. Its elements are laid out in a design frame of
/// <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/> canvas units scaled to the screen:
/// the scale follows the width, the height or a blend of both (<see cref="MatchWidthOrHeight"/>),
/// and the canvas is as many units wide and high as the screen holds at that scale.
/// Canvas units have their origin at the bottom-left and y up.
/// </summary>
public sealed partial class UiCanvas : UiElement
{
    private readonly List<UiRect> _items = new();
    private bool _refreshing;

    public float ReferenceWidth { get; set; } = 800f;

    public float ReferenceHeight { get; set; } = 480f;

    /// <summary>0 scales with the width, 1 with the height, between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Higher orders draw over lower ones and get pointers first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, as of the last refresh.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas in canvas units, as of the last refresh.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Counts refreshes, so elements know whether the last one reached them.</summary>
    internal long RefreshCount { get; private set; }

    /// <summary>The elements in draw order, as of the last refresh.</summary>
    internal IReadOnlyList<UiRect> Items => _items;

    /// <summary>A new root object with a canvas.</summary>
    public static UiCanvas Create(string name = "Canvas", Engine? engine = null) =>
        new SceneObject(name, engine).AddBehaviour<UiCanvas>();

    /// <summary>Screen pixels (origin top-left) to canvas units (origin bottom-left).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / ScaleFactor, (Screen.Height - screen.Y) / ScaleFactor);

    /// <summary>
    /// Brings the layout up to date (only elements that changed, or whose parents did, are laid out
    /// again) and lists the shown elements in draw order.
    /// </summary>
    public void Refresh()
    {
        if (_refreshing)
        {
            return;
        }

        _refreshing = true;
        try
        {
            RefreshCount++;
            var screen = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
            ScaleFactor = ScaleFor(screen);
            Size = screen / ScaleFactor;
            var canvasToScreen = Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(0f, screen.Y);
            _items.Clear();
            UiRect.LayoutAsRoot(Size, canvasToScreen);
            Walk(UiRect, 1f, true, true, null, default);
        }
        finally
        {
            _refreshing = false;
        }
    }

    protected internal override void OnEnable() => UiWorld.Of(Engine).Add(this);

    protected internal override void OnDisable() => UiWorld.Of(Engine).Remove(this);

    /// <summary>The child's element when it takes part in this canvas's tree: shown, enabled and not a canvas of its own.</summary>
    internal static UiRect? ChildElement(Transform child)
    {
        var sceneObject = child.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsPendingDestroy || sceneObject.IsDestroyed)
        {
            return null;
        }

        return sceneObject.GetBehaviour<UiRect>() is { Enabled: true, CanvasRoot: null } rect ? rect : null;
    }

    private float ScaleFor(Vector2 screen)
    {
        var byWidth = MathF.Log(screen.X / Math.Max(1f, ReferenceWidth));
        var byHeight = MathF.Log(screen.Y / Math.Max(1f, ReferenceHeight));
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Exp(byWidth + ((byHeight - byWidth) * match));
    }

    private void Walk(UiRect rect, float alpha, bool interactable, bool blocks, UiRect? clipOwner, Rect clip)
    {
        rect.Visit(this, alpha, interactable, blocks, clipOwner, clip);
        _items.Add(rect);
        if (rect.Selectable is { IsActiveAndEnabled: true } selectable)
        {
            selectable.ShowState(rect.InteractableBelow);
        }

        var list = rect.ScrollList is { IsActiveAndEnabled: true } l ? l : null;
        if (list != null)
        {
            var bounds = rect.LaidOutScreenBounds();
            clip = clipOwner != null ? clip.Intersect(bounds) : bounds;
            clipOwner = rect;
            list.BeginArrange(clip);
        }

        var children = rect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (ChildElement(children[i]) is not { } child)
            {
                continue;
            }

            if (child.SafeAreaFit is { IsActiveAndEnabled: true } safeArea)
            {
                safeArea.Fit();
            }

            var slot = list != null ? list.NextSlot(child) : rect.LaidOutRect;
            child.Layout(slot, rect.LocalToScreen);
            Walk(child, rect.Alpha, rect.InteractableBelow, rect.BlocksRaycasts, clipOwner, clip);
        }

        rect.SubtreeEnd = _items.Count;
    }
}
