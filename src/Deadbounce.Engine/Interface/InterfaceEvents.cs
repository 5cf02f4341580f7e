using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// Turns the frame's touches into pointer events on the interface: each finger hits the topmost pointer target,
/// and the event goes to the first object from there upwards that handles it. Reads no game time, so it works
/// while game time is stopped. A press selects the control under it only until the finger lifts; a text input
/// being edited stays selected until a press elsewhere.
/// </summary>
public sealed class InterfaceEvents : IFrameSystem
{
    /// <summary>How far a finger moves, in screen pixels, before a press becomes a drag.</summary>
    public const float DragThreshold = 10;

    private sealed class Finger(int id)
    {
        public readonly PointerEvent Event = new() { FingerId = id };
        public readonly List<SceneObject> Entered = new();
        public SceneObject? ClickCandidate;
        public bool EligibleForClick;
        public bool Over;
        public bool Seen;
    }

    private static readonly Dictionary<int, Finger> _fingers = new();
    private static readonly List<UiItem> _items = new();
    private static readonly List<Finger> _vanished = new();
    private static readonly List<SceneObject> _chain = new();
    private static bool _enabled = true;
    private static SceneObject? _selected;

    static InterfaceEvents() => Runtime.OnReset(static () =>
    {
        _fingers.Clear();
        _items.Clear();
        _enabled = true;
        _selected = null;
    });

    /// <summary>Off, the interface sees no touches and nothing counts as over it; presses in progress are let go.</summary>
    public static bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!value)
                ReleaseAll();
        }
    }

    /// <summary>The control held by a finger, or the text input being edited.</summary>
    public static SceneObject? Selected => _selected is { Exists: true, ActiveInHierarchy: true } ? _selected : null;

    /// <summary>The game refuses to aim while this is true.</summary>
    public static bool HasSelection => Selected is not null;

    /// <summary>Adds the pointer events to the frame, once.</summary>
    public static InterfaceEvents Install()
    {
        if (Runtime.FindSystem<InterfaceEvents>() is { } existing)
            return existing;
        var events = new InterfaceEvents();
        Runtime.AddSystem(FramePhase.PointerEvents, events);
        return events;
    }

    /// <summary>Whether that finger, as of this frame, is on a pointer target.</summary>
    public static bool IsPointerOverInterface(int fingerId) => _enabled && _fingers.TryGetValue(fingerId, out var f) && f.Over;

    /// <summary>Whether a screen point lies on a pointer target now.</summary>
    public static bool IsOverInterface(Vector2 screenPoint)
    {
        if (!_enabled)
            return false;
        Canvas.UpdateAll();
        InterfaceTree.Collect(_items);
        return InterfaceTree.HitTest(_items, screenPoint) is not null;
    }

    /// <summary>The object of the topmost pointer target at a screen point now: what a touch there would land on.</summary>
    public static SceneObject? TargetAt(Vector2 screenPoint)
    {
        if (!_enabled)
            return null;
        Canvas.UpdateAll();
        InterfaceTree.Collect(_items);
        return InterfaceTree.HitTest(_items, screenPoint)?.Object;
    }

    /// <summary>Typed characters from the host's keyboard, for the text input being edited.</summary>
    public static void TypeText(string typed)
    {
        if (Selected?.Get<TextInput>() is { IsEditing: true } input)
            input.Type(typed);
    }

    public static void Backspace()
    {
        if (Selected?.Get<TextInput>() is { IsEditing: true } input)
            input.Backspace();
    }

    /// <summary>Ends any text editing and selects nothing.</summary>
    public static void ClearSelection() => Select(null);

    internal static void Select(SceneObject? target)
    {
        if (_selected == target)
            return;
        var previous = _selected;
        _selected = target;
        if (previous?.Get<TextInput>() is { IsEditing: true } input)
            input.EndEdit();
    }

    public void Run()
    {
        if (!_enabled)
            return;
        Canvas.UpdateAll();
        InterfaceTree.Collect(_items);
        foreach (var f in _fingers.Values)
            f.Seen = false;
        for (var i = 0; i < Touches.Count; i++)
            Handle(Touches.Get(i));
        // A finger that vanished without lifting (the touches were reset) is let go.
        _vanished.Clear();
        foreach (var f in _fingers.Values)
        {
            if (!f.Seen)
                _vanished.Add(f);
        }
        foreach (var f in _vanished)
            Lift(f, null, cancelled: true);
        if (Touches.Scroll != 0 && Touches.Pointer is { } pointer)
            Scroll(pointer, Touches.Scroll);
    }

    private static void Handle(Touch touch)
    {
        var hit = InterfaceTree.HitTest(_items, touch.Position)?.Object;
        if (touch.Phase == TouchPhase.Began)
        {
            var fresh = new Finger(touch.FingerId);
            if (_fingers.Remove(touch.FingerId, out var stale))
                Lift(stale, null, cancelled: true);
            _fingers[touch.FingerId] = fresh;
            fresh.Seen = true;
            Move(fresh, touch.Position, hit);
            Press(fresh, hit);
            return;
        }
        if (!_fingers.TryGetValue(touch.FingerId, out var f))
            return;
        f.Seen = true;
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Move(f, touch.Position, hit);
            Lift(f, hit, touch.Phase == TouchPhase.Canceled);
            return;
        }
        Move(f, touch.Position, hit);
        if (touch.Phase == TouchPhase.Moved)
            Drag(f);
    }

    private static void Move(Finger f, Vector2 position, SceneObject? hit)
    {
        var e = f.Event;
        e.Delta = position - e.Position;
        e.Position = position;
        f.Over = hit is not null;
        Hover(f, hit);
    }

    private static void Press(Finger f, SceneObject? hit)
    {
        var e = f.Event;
        e.Delta = Vector2.Zero;
        e.PressPosition = e.Position;
        var selectable = hit?.GetInParent<Selectable>();
        Select(selectable is { IsActiveAndEnabled: true } && selectable.IsInteractable() ? selectable.Object : null);
        var down = Find<IPointerDownHandler>(hit);
        f.ClickCandidate = Find<IPointerClickHandler>(hit);
        e.PressTarget = down ?? f.ClickCandidate;
        f.EligibleForClick = true;
        Send<IPointerDownHandler>(down, static (h, ev) => h.OnPointerDown(ev), e);
        e.DragTarget = Find<IDragHandler>(hit);
        Send<IInitializeDragHandler>(e.DragTarget, static (h, ev) => h.OnInitializeDrag(ev), e);
    }

    private static void Drag(Finger f)
    {
        var e = f.Event;
        if (e.DragTarget is null)
            return;
        if (!e.IsDragging)
        {
            if (Vector2.Distance(e.Position, e.PressPosition) < DragThreshold)
                return;
            e.IsDragging = true;
            Send<IBeginDragHandler>(e.DragTarget, static (h, ev) => h.OnBeginDrag(ev), e);
            // The drag takes the finger: what was pressed is let go and will not be clicked.
            if (e.PressTarget is { } pressed && pressed != e.DragTarget)
            {
                Send<IPointerUpHandler>(pressed, static (h, ev) => h.OnPointerUp(ev), e);
                e.PressTarget = null;
                f.EligibleForClick = false;
                if (_selected == pressed && pressed.Get<TextInput>() is not { IsEditing: true })
                    Select(null);
            }
        }
        Send<IDragHandler>(e.DragTarget, static (h, ev) => h.OnDrag(ev), e);
    }

    private static void Lift(Finger f, SceneObject? hit, bool cancelled)
    {
        var e = f.Event;
        _fingers.Remove(e.FingerId);
        if (e.PressTarget is { } pressed)
            Send<IPointerUpHandler>(pressed, static (h, ev) => h.OnPointerUp(ev), e);
        var clicked = Find<IPointerClickHandler>(hit);
        if (!cancelled && f.EligibleForClick && clicked is not null && clicked == f.ClickCandidate)
            Send<IPointerClickHandler>(clicked, static (h, ev) => h.OnPointerClick(ev), e);
        if (e.IsDragging)
            Send<IEndDragHandler>(e.DragTarget, static (h, ev) => h.OnEndDrag(ev), e);
        e.IsDragging = false;
        e.PressTarget = null;
        e.DragTarget = null;
        f.Over = false;
        Hover(f, null);
        // Buttons never stay selected; only a text input being edited does.
        if (_selected is not null && _selected.Get<TextInput>() is not { IsEditing: true })
            Select(null);
    }

    private static void Scroll(Vector2 pointer, float steps)
    {
        var hit = InterfaceTree.HitTest(_items, pointer)?.Object;
        var target = Find<IScrollHandler>(hit);
        if (target is null)
            return;
        var e = new PointerEvent { FingerId = -1, Position = pointer, PressPosition = pointer, Hovered = hit, ScrollDelta = steps };
        Send<IScrollHandler>(target, static (h, ev) => h.OnScroll(ev), e);
    }

    /// <summary>Sends exits to the objects the finger left and enters to those it reached, each object at most once.</summary>
    private static void Hover(Finger f, SceneObject? hit)
    {
        var e = f.Event;
        if (e.Hovered == hit)
            return;
        e.Hovered = hit;
        _chain.Clear();
        for (var o = hit; o is not null; o = o.Parent)
            _chain.Add(o);
        var now = _chain.ToArray();
        foreach (var left in f.Entered.ToArray())
        {
            if (Array.IndexOf(now, left) < 0)
                Send<IPointerExitHandler>(left, static (h, ev) => h.OnPointerExit(ev), e);
        }
        var before = f.Entered.ToArray();
        f.Entered.Clear();
        f.Entered.AddRange(now);
        foreach (var reached in now)
        {
            if (Array.IndexOf(before, reached) < 0)
                Send<IPointerEnterHandler>(reached, static (h, ev) => h.OnPointerEnter(ev), e);
        }
    }

    private static void ReleaseAll()
    {
        foreach (var f in _fingers.Values.ToArray())
            Lift(f, null, cancelled: true);
        _fingers.Clear();
        Select(null);
    }

    /// <summary>The first object from <paramref name="start"/> upwards with a live handler of that kind.</summary>
    private static SceneObject? Find<THandler>(SceneObject? start) where THandler : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (HasHandler<THandler>(o))
                return o;
        }
        return null;
    }

    private static bool HasHandler<THandler>(SceneObject o) where THandler : class
    {
        foreach (var c in o.Components)
        {
            if (c is THandler && c.IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    private static void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> action, PointerEvent e) where THandler : class
    {
        if (target is not { Exists: true })
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler handler && components[i].IsActiveAndEnabled)
                Runtime.Guard(components[i], handler, e, action);
        }
    }
}
