using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// A control that a finger can press. While a finger that came down on it is over it, the control and everything
/// below it sink by <see cref="pressOffset"/> and darken by <see cref="pressedTint"/>; lifting or sliding off
/// restores them. The transition only moves the drawing, never the rectangles, and counts real time.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;

    /// <summary>How far the control sinks while held, in canvas units.</summary>
    public Vector2 pressOffset = new(0, -6);

    public Color pressedTint = new(0.8f, 0.8f, 0.8f);
    public Color disabledTint = new(0.7f, 0.7f, 0.7f);

    /// <summary>Real seconds to sink fully or to come back up.</summary>
    public float pressDuration = 0.05f;

    private readonly HashSet<int> _pressing = new();
    private readonly HashSet<int> _inside = new();
    private float _press;

    /// <summary>A finger that came down on this control is over it now.</summary>
    public bool IsHeld
    {
        get
        {
            foreach (var id in _pressing)
            {
                if (_inside.Contains(id))
                    return true;
            }
            return false;
        }
    }

    /// <summary>How far the press transition has gone, 0 (up) to 1 (sunk).</summary>
    public float PressAmount => _press;

    internal Vector2 ScreenOffset
    {
        get
        {
            if (_press <= 0)
                return Vector2.Zero;
            var scale = Transform.LossyScale;
            return pressOffset * new Vector2(scale.X, scale.Y) * _press;
        }
    }

    internal Color CurrentTint => !IsInteractable() ? disabledTint : Color.Lerp(Color.White, pressedTint, _press);

    protected internal override void EveryFrame()
    {
        var target = IsHeld && IsInteractable() ? 1f : 0f;
        var step = pressDuration > 0 ? Time.UnscaledDeltaTime / pressDuration : 1;
        _press = _press < target ? MathF.Min(target, _press + step) : MathF.Max(target, _press - step);
    }

    protected internal override void WhenDisabled()
    {
        _pressing.Clear();
        _inside.Clear();
        _press = 0;
    }

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
            return false;
        for (var o = Object; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group.interactable)
                        return false;
                    if (group.ignoreParentGroups)
                        return true;
                }
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable())
            return;
        _pressing.Add(e.FingerId);
        _inside.Add(e.FingerId);
    }

    public virtual void OnPointerUp(PointerEvent e) => _pressing.Remove(e.FingerId);

    public virtual void OnPointerEnter(PointerEvent e) => _inside.Add(e.FingerId);

    public virtual void OnPointerExit(PointerEvent e) => _inside.Remove(e.FingerId);
}
