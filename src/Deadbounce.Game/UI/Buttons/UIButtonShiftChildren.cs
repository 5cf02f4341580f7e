using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>Moves the parts of an interface button while a finger holds it; sliding off or lifting puts them back.</summary>
public sealed class UIButtonShiftChildren : Component, IPointerDownHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Vector2 pressedShift = new(0, -8);

    private readonly List<LayoutRect> _children = [];
    private readonly List<Vector2> _defaultPositions = [];
    private Selectable? _selectable;
    private bool _applied;

    protected override void WhenStarted()
    {
        _selectable = Get<Selectable>();
        _children.Clear();
        _defaultPositions.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is not LayoutRect rect)
                continue;
            _children.Add(rect);
            _defaultPositions.Add(rect.AnchoredPosition);
        }
    }

    // Hidden while held, the parts come back to where they belong.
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
            _children[i].AnchoredPosition = _defaultPositions[i] + pressedShift;
        _applied = true;
    }

    private void Restore()
    {
        if (!_applied)
            return;
        for (var i = 0; i < _children.Count; i++)
            _children[i].AnchoredPosition = _defaultPositions[i];
        _applied = false;
    }
}
