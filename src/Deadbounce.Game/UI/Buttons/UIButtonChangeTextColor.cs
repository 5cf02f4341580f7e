using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>Tints the labels of an interface button while a finger holds it; sliding off or lifting restores them.</summary>
public sealed class UIButtonChangeTextColor : Component, IPointerDownHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Color pressedColor = new(0.8f, 0.8f, 0.8f);

    private readonly List<Text> _children = [];
    private readonly List<Color> _defaultColors = [];
    private Selectable? _selectable;
    private bool _applied;

    protected override void WhenStarted()
    {
        _selectable = Get<Selectable>();
        _children.Clear();
        _defaultColors.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.Object.Get<Text>() is not { } text)
                continue;
            _children.Add(text);
            _defaultColors.Add(text.color);
        }
    }

    // Hidden while held, the labels come back in their own colours.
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
        foreach (var text in _children)
            text.color = pressedColor;
        _applied = true;
    }

    private void Restore()
    {
        if (!_applied)
            return;
        for (var i = 0; i < _children.Count; i++)
            _children[i].color = _defaultColors[i];
        _applied = false;
    }
}
