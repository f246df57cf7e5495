using System.Numerics;

namespace Skyramp.Platform.Ui;

/// <summary>The worked-out rectangle: recomputed only when the element, its transform or its parent's rectangle changed.</summary>
public sealed partial class UiRect
{
    private bool _dirty = true;
    private int _seenVersion = -1;
    private Rect _seenParentRect;
    private Matrix3x2 _seenParentToScreen;
    private Rect _localRect;
    private Matrix3x2 _localToScreen = Matrix3x2.Identity;
    private Matrix3x2 _screenToLocal = Matrix3x2.Identity;

    /// <summary>The rectangle in the element's own space, relative to its pivot, y up, canvas units.</summary>
    public Rect LocalRect
    {
        get
        {
            EnsureLayout();
            return _localRect;
        }
    }

    public Vector2 Size => LocalRect.Size;

    /// <summary>The smallest screen rectangle (pixels, origin top-left) that holds the element.</summary>
    public Rect ScreenRect
    {
        get
        {
            EnsureLayout();
            return LaidOutScreenBounds();
        }
    }

    /// <summary>The rectangle as the last layout left it, without bringing the layout up to date.</summary>
    internal Rect LaidOutRect => _localRect;

    /// <summary>Maps the element's pivot-relative space (y up) to screen pixels (origin top-left).</summary>
    internal ref readonly Matrix3x2 LocalToScreen => ref _localToScreen;

    /// <summary>Screen pixels to the element's pivot-relative space (y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        EnsureLayout();
        return Vector2.Transform(screen, _screenToLocal);
    }

    public Vector2 LocalToScreenPoint(Vector2 local)
    {
        EnsureLayout();
        return Vector2.Transform(local, _localToScreen);
    }

    public bool ContainsScreenPoint(Vector2 screen) => LocalRect.Contains(ScreenToLocal(screen));

    /// <summary>Top-left, top-right, bottom-right, bottom-left as seen on screen before any rotation.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        EnsureLayout();
        CornersOnScreen(corners);
    }

    /// <summary>
    /// Places the element over a screen rectangle (pixels, origin top-left) by setting its offsets,
    /// keeping its anchors. Meant for elements whose parents are not rotated.
    /// </summary>
    public void SetScreenRect(Rect screen)
    {
        EnsureLayout();
        if (Transform.Parent?.SceneObject.GetBehaviour<UiRect>() is not { } parent)
        {
            return;
        }

        var a = parent.ScreenToLocal(new Vector2(screen.XMin, screen.YMax));
        var b = parent.ScreenToLocal(new Vector2(screen.XMax, screen.YMin));
        var parentRect = parent._localRect;
        var anchorMinPoint = parentRect.Min + (parentRect.Size * AnchorMin);
        var anchorMaxPoint = parentRect.Min + (parentRect.Size * AnchorMax);
        var scale = Scale;
        var size = (Vector2.Max(a, b) - Vector2.Min(a, b)) / new Vector2(NonZero(scale.X), NonZero(scale.Y));
        var pivotPoint = Vector2.Min(a, b) + ((Vector2.Max(a, b) - Vector2.Min(a, b)) * Pivot);
        SizeDelta = size - (anchorMaxPoint - anchorMinPoint);
        AnchoredPosition = pivotPoint - Vector2.Lerp(anchorMinPoint, anchorMaxPoint, Pivot);
    }

    /// <summary>The layout runs again at the next refresh.</summary>
    public void MarkLayoutDirty() => _dirty = true;

    /// <summary>Lays the element out inside <paramref name="parentRect"/> (the parent's pivot-relative space); true when anything changed.</summary>
    internal bool Layout(in Rect parentRect, in Matrix3x2 parentToScreen)
    {
        if (!_dirty && _seenVersion == Transform.Version && _seenParentRect == parentRect && _seenParentToScreen == parentToScreen)
        {
            return false;
        }

        var anchorMinPoint = parentRect.Min + (parentRect.Size * _anchorMin);
        var anchorMaxPoint = parentRect.Min + (parentRect.Size * _anchorMax);
        var size = anchorMaxPoint - anchorMinPoint + _sizeDelta;
        var pivotPoint = Vector2.Lerp(anchorMinPoint, anchorMaxPoint, _pivot) + AnchoredPosition;
        var local = Matrix3x2.CreateScale(Scale)
            * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(pivotPoint);
        SetLayout(new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y), local * parentToScreen);
        _seenParentRect = parentRect;
        _seenParentToScreen = parentToScreen;
        return true;
    }

    /// <summary>A canvas root takes the whole canvas, whatever its own anchors say.</summary>
    internal bool LayoutAsRoot(Vector2 canvasSize, in Matrix3x2 canvasToScreen)
    {
        var rect = new Rect(-_pivot.X * canvasSize.X, -_pivot.Y * canvasSize.Y, canvasSize.X, canvasSize.Y);
        var toScreen = Matrix3x2.CreateTranslation(-rect.X, -rect.Y) * canvasToScreen;
        if (!_dirty && rect == _localRect && toScreen == _localToScreen)
        {
            return false;
        }

        SetLayout(rect, toScreen);
        return true;
    }

    /// <summary>Whether the screen point falls in the rectangle as the last layout left it.</summary>
    internal bool HitsLaidOut(Vector2 screen) => _localRect.Contains(Vector2.Transform(screen, _screenToLocal));

    /// <summary>The screen bounds as the last layout left them.</summary>
    internal Rect LaidOutScreenBounds()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        CornersOnScreen(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return Rect.FromMinMax(min, max);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;

    private void SetLayout(Rect localRect, Matrix3x2 toScreen)
    {
        _localRect = localRect;
        _localToScreen = toScreen;
        _screenToLocal = Matrix3x2.Invert(toScreen, out var inverse) ? inverse : Matrix3x2.Identity;
        _seenVersion = Transform.Version;
        _dirty = false;
    }

    private void CornersOnScreen(Span<Vector2> corners)
    {
        var r = _localRect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMax), _localToScreen);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.YMax), _localToScreen);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMin), _localToScreen);
        corners[3] = Vector2.Transform(new Vector2(r.XMin, r.YMin), _localToScreen);
    }

    private void EnsureLayout() => (Canvas ?? SceneObject.GetBehaviourInParent<UiCanvas>())?.Refresh();
}
