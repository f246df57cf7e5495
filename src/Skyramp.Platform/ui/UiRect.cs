using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>
/// Where a UI element sits inside its parent element, in canvas units with y up. The anchors mark
/// points of the parent's rectangle (0..1 on each axis); the element's pivot sits at the anchors'
/// reference point plus <see cref="AnchoredPosition"/>, and its size is the anchors' span plus
/// <see cref="SizeDelta"/>. The anchored position is the transform's local x and y, the scale its
/// local scale and the rotation its local rotation about Z, so transform tweens move UI as well.
/// Child elements are child objects; hiding an object hides its elements.
/// </summary>
public sealed partial class UiRect : Behaviour
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the element (0..1 of its size) that is placed, rotated and scaled about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond the anchors' span: the whole size when both anchors are the same point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }

        set
        {
            var p = Transform.LocalPosition;
            if (p.X != value.X || p.Y != value.Y)
            {
                Transform.LocalPosition = new Vector3(value, p.Z);
            }
        }
    }

    /// <summary>Degrees, counter-clockwise on screen, about the pivot.</summary>
    public float Rotation
    {
        get => Transform.LocalEulerAngles.Z;
        set
        {
            if (Rotation != Rotations.Wrap360(value))
            {
                Transform.LocalEulerAngles = new Vector3(0f, 0f, value);
            }
        }
    }

    /// <summary>About the pivot; children scale with it.</summary>
    public Vector2 Scale
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }

        set
        {
            if (Scale != value)
            {
                Transform.LocalScale = new Vector3(value, 1f);
            }
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var shift = value - OffsetMin;
            SizeDelta = _sizeDelta - shift;
            AnchoredPosition += shift * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var shift = value - OffsetMax;
            SizeDelta = _sizeDelta + shift;
            AnchoredPosition += shift * _pivot;
        }
    }

    /// <summary>Fills the parent, the edges inset by the given canvas units.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>A new child object with its own rectangle, under this element.</summary>
    public UiRect AddChild(string name)
    {
        var child = new SceneObject(name, Engine);
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child.AddBehaviour<UiRect>();
    }

    public T Add<T>()
        where T : Behaviour, new() => SceneObject.AddBehaviour<T>();

    public T Add<T>(T behaviour)
        where T : Behaviour => SceneObject.AddBehaviour(behaviour);

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            MarkLayoutDirty();
        }
    }
}
