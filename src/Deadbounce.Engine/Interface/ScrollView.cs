using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// A window onto content larger than itself, moved by dragging or by the wheel. Released, the content glides on
/// and slows down; pulled past an edge it resists and springs back. Everything counts real time, so lists and the
/// map scroll while game time is stopped. The content must be a child of the viewport, which is given a mask; a
/// pointer target on the viewport lets drags start between the content's own targets.
/// </summary>
public sealed class ScrollView : Component, IInitializeDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public LayoutRect? content;

    /// <summary>The window, clipped by a mask; none means this object's own rectangle.</summary>
    public LayoutRect? viewport;

    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds that the content takes to spring back from past an edge.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>The part of the gliding speed that is left after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units that one wheel step moves the content.</summary>
    public float wheelStep = 60;

    public UiEvent<Vector2> onValueChanged = new();

    // Below this speed, in canvas units per second, the content is at rest.
    private const float RestSpeed = 1;
    private const float RestDistance = 0.01f;

    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;

    public LayoutRect View => viewport ?? (LayoutRect)Transform;

    /// <summary>Canvas units per second of the gliding content.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>0 with the content's left (or bottom) edge in view, 1 with its right (or top) edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    protected internal override void WhenCreated()
    {
        // The window clips what scrolls out of it.
        if (View.Object.Get<RectMask>() is null)
            View.Object.Add<RectMask>();
        if (content is not null)
            _previousPosition = content.AnchoredPosition;
    }

    protected internal override void AfterFrame()
    {
        if (content is null)
            return;
        var dt = Time.UnscaledDeltaTime;
        var before = content.AnchoredPosition;
        if (!_dragging && dt > 0)
            Glide(dt);
        var now = content.AnchoredPosition;
        if (_dragging && inertia && dt > 0)
            _velocity = Vector2.Lerp(_velocity, (now - _previousPosition) / dt, MathF.Min(1, dt * 10));
        _previousPosition = now;
        if (now != before)
            onValueChanged.Invoke(NormalizedPosition);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializeDrag(PointerEvent e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (content is null)
            return;
        _dragging = true;
        _velocity = Vector2.Zero;
        _pointerStart = PointerInContentSpace(e.Position);
        _contentStart = content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || content is null)
            return;
        var position = _contentStart + Axes(PointerInContentSpace(e.Position) - _pointerStart);
        var offset = Offset(position - content.AnchoredPosition);
        if (movementType == ScrollMovement.Elastic)
            position += Resisted(offset);
        else if (movementType == ScrollMovement.Clamped)
            position += offset;
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEvent e) => _dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (content is null)
            return;
        // Away from the user shows what comes earlier: the top of a list, the left of a horizontal strip.
        var step = e.ScrollDelta * wheelStep;
        var delta = vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        var position = content.AnchoredPosition + Axes(delta);
        if (movementType != ScrollMovement.Unrestricted)
            position += Offset(position - content.AnchoredPosition);
        SetContentPosition(position);
    }

    private void Glide(float dt)
    {
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && _velocity == Vector2.Zero)
            return;
        var position = content!.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            var v = Get(_velocity, axis);
            var o = Get(offset, axis);
            var p = Get(position, axis);
            if (!AxisEnabled(axis))
            {
                v = 0;
            }
            else if (movementType == ScrollMovement.Elastic && o != 0)
            {
                if (MathF.Abs(o) < RestDistance)
                {
                    p += o;
                    v = 0;
                }
                else
                {
                    p = SpringTowards(p, p + o, ref v, elasticity, dt);
                    if (MathF.Abs(v) < RestSpeed)
                        v = 0;
                }
            }
            else if (inertia)
            {
                v *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(v) < RestSpeed)
                    v = 0;
                p += v * dt;
            }
            else
            {
                v = 0;
            }
            _velocity = With(_velocity, axis, v);
            position = With(position, axis, p);
        }
        if (movementType == ScrollMovement.Clamped)
            position += Offset(position - content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>What must be added to the content's position, moved by <paramref name="delta"/>, to bring its edges back to the view's.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (movementType == ScrollMovement.Unrestricted || content is null)
            return Vector2.Zero;
        var view = View.Rect;
        var bounds = ContentBounds();
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis))
                continue;
            var min = Get(bounds.Min, axis) + Get(delta, axis);
            var max = Get(bounds.Max, axis) + Get(delta, axis);
            var viewMin = Get(view.Min, axis);
            var viewMax = Get(view.Max, axis);
            // Content smaller than the view rests where its pivot puts it.
            var excess = viewMax - viewMin - (max - min);
            if (excess > 0)
            {
                min -= excess * Get(content.Pivot, axis);
                max += excess * (1 - Get(content.Pivot, axis));
            }
            if (min > viewMin)
                result = With(result, axis, viewMin - min);
            else if (max < viewMax)
                result = With(result, axis, viewMax - max);
        }
        return result;
    }

    /// <summary>Pulled past an edge, the content follows less and less the further it goes, never more than a view's length.</summary>
    private Vector2 Resisted(Vector2 offset)
    {
        var size = View.Rect.Size;
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = Get(offset, axis);
            var length = MathF.Max(1, Get(size, axis));
            result = With(result, axis, o * MathF.Abs(o) / (length + MathF.Abs(o)));
        }
        return result;
    }

    private UiRect ContentBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        var view = View;
        Span<Vector2> local = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(corners[i]);
            local[i] = new Vector2(p.X, p.Y);
        }
        return UiRect.Bounds(local);
    }

    private float GetNormalized(int axis)
    {
        if (content is null)
            return 0;
        var bounds = ContentBounds();
        var view = View.Rect;
        var range = Get(bounds.Size, axis) - Get(view.Size, axis);
        return range <= 0 ? 0 : (Get(view.Min, axis) - Get(bounds.Min, axis)) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
            return;
        var bounds = ContentBounds();
        var view = View.Rect;
        var range = Get(bounds.Size, axis) - Get(view.Size, axis);
        if (range <= 0)
            return;
        var wanted = Get(view.Min, axis) - value * range;
        var shift = wanted - Get(bounds.Min, axis);
        var position = content.AnchoredPosition;
        SetContentPosition(With(position, axis, Get(position, axis) + shift));
    }

    private Vector2 PointerInContentSpace(Vector2 screen)
    {
        var parent = content!.Parent ?? View;
        var p = parent.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (content is not null && content.AnchoredPosition != position)
            content.AnchoredPosition = position;
    }

    private Vector2 Axes(Vector2 v) => new(horizontal ? v.X : 0, vertical ? v.Y : 0);

    private bool AxisEnabled(int axis) => axis == 0 ? horizontal : vertical;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    /// <summary>A critically damped spring: reaches the target in about <paramref name="smoothTime"/> without overshooting.</summary>
    private static float SpringTowards(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2 / MathF.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never past the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
