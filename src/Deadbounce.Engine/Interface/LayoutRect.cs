using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// A transform placed inside its parent's rectangle: anchors pick a part of the parent, the size delta grows
/// it, the pivot is the point that the anchored position places. The local position stays the ground truth,
/// so moving the transform directly and tweening the anchored position agree; when the parent's rectangle
/// changes, children are shifted to keep their anchored positions.
/// </summary>
public sealed class LayoutRect : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100);

    // The point in the parent's space that the anchored position is measured from.
    private Vector2 _reference;

    // Applied when first placed under a parent, unless moved before: 0 for a new rectangle, the original's for a copy.
    private Vector2? _pendingAnchoredPosition = Vector2.Zero;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Relayout();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Relayout();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Relayout();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            RelayoutChildren();
        }
    }

    /// <summary>Where the pivot stands relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - _reference;
        set => LocalPosition = new Vector3(_reference + value, LocalPosition.Z);
    }

    /// <summary>The bottom-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    /// <summary>The top-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + _sizeDelta * _pivot;
        }
    }

    /// <summary>The rectangle in its own local space, in canvas units; the pivot is the origin.</summary>
    public UiRect Rect
    {
        get
        {
            var size = ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            return new UiRect(-_pivot * size, size);
        }
    }

    public Vector2 Size => Rect.Size;

    public LayoutRect? ParentRect => Parent as LayoutRect;

    /// <summary>A new object with a layout rectangle, at the centre of its parent.</summary>
    public static LayoutRect Create(string name, Transform? parent = null) => (LayoutRect)new SceneObject(name, new LayoutRect(), parent).Transform;

    /// <summary>Sets the width, keeping anchors and pivot.</summary>
    public void SetWidth(float width) => SizeDelta = new Vector2(width - ParentSize.X * (_anchorMax.X - _anchorMin.X), _sizeDelta.Y);

    /// <summary>Sets the height, keeping anchors and pivot.</summary>
    public void SetHeight(float height) => SizeDelta = new Vector2(_sizeDelta.X, height - ParentSize.Y * (_anchorMax.Y - _anchorMin.Y));

    /// <summary>Stretches to fill the parent with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        Relayout();
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>The corners in world space (screen pixels on an overlay canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.Min.X, r.Min.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.Min.X, r.Max.Y, 0));
        corners[2] = TransformPoint(new Vector3(r.Max.X, r.Max.Y, 0));
        corners[3] = TransformPoint(new Vector3(r.Max.X, r.Min.Y, 0));
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned bounds of the world corners.</summary>
    public UiRect WorldBounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            Span<Vector2> flat = [new(corners[0].X, corners[0].Y), new(corners[1].X, corners[1].Y), new(corners[2].X, corners[2].Y), new(corners[3].X, corners[3].Y)];
            return UiRect.Bounds(flat);
        }
    }

    /// <summary>A screen point in this rectangle's local space (an overlay canvas's world is the screen).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var local = InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y);
    }

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    protected internal override Transform CreateCopy()
    {
        var copy = new LayoutRect
        {
            _anchorMin = _anchorMin,
            _anchorMax = _anchorMax,
            _pivot = _pivot,
            _sizeDelta = _sizeDelta,
        };
        copy.SetLocalPositionAndRotation(new Vector3(AnchoredPosition, LocalPosition.Z), LocalRotation);
        copy.LocalScale = LocalScale;
        copy._pendingAnchoredPosition = AnchoredPosition;
        return copy;
    }

    protected override void OnParentChanged()
    {
        var reference = ComputeReference();
        if (_pendingAnchoredPosition is { } anchored)
        {
            _pendingAnchoredPosition = null;
            _reference = reference;
            AnchoredPosition = anchored;
        }
        else
        {
            // The transform already placed us (keeping the world pose or the local one); only the measure changes.
            _reference = reference;
        }
        RelayoutChildren();
    }

    protected override void OnWorldInvalidated()
    {
        // A root that is moved before it is first parented keeps where it was put.
        if (Parent is null)
            _pendingAnchoredPosition = null;
    }

    private Vector2 ParentSize => ParentRect?.Rect.Size ?? Vector2.Zero;

    private Vector2 ComputeReference()
    {
        if (ParentRect is not { } parent)
            return Vector2.Zero;
        var parentRect = parent.Rect;
        return parentRect.Min + parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    private void Relayout()
    {
        var reference = ComputeReference();
        if (reference != _reference)
        {
            var shift = reference - _reference;
            _reference = reference;
            var p = LocalPosition;
            LocalPosition = new Vector3(p.X + shift.X, p.Y + shift.Y, p.Z);
        }
        RelayoutChildren();
    }

    private void RelayoutChildren()
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is LayoutRect child)
                child.Relayout();
        }
    }
}
