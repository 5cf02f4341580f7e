using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>
/// Changes one value of some of a button's children while a finger holds the button, and puts each back when the
/// finger slides off or lifts, or the button is hidden. Which children, and which value, is the subclass's.
/// </summary>
public abstract class UIButtonPressLook<TPart, TValue> : Component, IPointerDownHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    where TPart : class
{
    private readonly List<TPart> _children = [];
    private readonly List<TValue> _defaults = [];
    private Selectable? _selectable;
    private bool _applied;

    /// <summary>The part of this child that changes, or null when the child takes no part.</summary>
    protected abstract TPart? PartOf(Transform child);

    protected abstract TValue Read(TPart part);

    protected abstract void Write(TPart part, TValue value);

    /// <summary>The value a held part shows, from its own.</summary>
    protected abstract TValue Pressed(TValue normal);

    protected override void WhenStarted()
    {
        _selectable = Get<Selectable>();
        _children.Clear();
        _defaults.Clear();
        foreach (var child in Transform.Children)
        {
            if (PartOf(child) is not { } part)
                continue;
            _children.Add(part);
            _defaults.Add(Read(part));
        }
    }

    protected override void WhenDisabled() => Restore();

    public void OnPointerDown(PointerEvent e) => Apply();

    public void OnPointerEnter(PointerEvent e)
    {
        if (e.PressTarget == Object)
            Apply();
    }

    public void OnPointerClick(PointerEvent e) => Restore();

    public void OnPointerExit(PointerEvent e) => Restore();

    private void Apply()
    {
        if (_selectable is not { IsActiveAndEnabled: true } selectable || !selectable.IsInteractable())
            return;
        for (var i = 0; i < _children.Count; i++)
            Write(_children[i], Pressed(_defaults[i]));
        _applied = true;
    }

    private void Restore()
    {
        if (!_applied)
            return;
        for (var i = 0; i < _children.Count; i++)
            Write(_children[i], _defaults[i]);
        _applied = false;
    }
}
