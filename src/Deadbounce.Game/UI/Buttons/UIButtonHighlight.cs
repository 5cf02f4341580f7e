using Deadbounce.Engine.Interface;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>
/// The highlight of an interface button: it rests while a finger holds the button, and freezes in
/// its last state while the button cannot be pressed.
/// </summary>
public sealed class UIButtonHighlight : UIImageHighlight, IPointerDownHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Button? _button;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        _button = Get<Button>();
    }

    protected override void EveryFrame()
    {
        if (_button is not null && _button.IsInteractable())
            base.EveryFrame();
    }

    public void OnPointerDown(PointerEvent e) => _ignoreHighlight = true;

    public void OnPointerEnter(PointerEvent e)
    {
        if (e.PressTarget == Object)
            _ignoreHighlight = true;
    }

    public void OnPointerClick(PointerEvent e) => _ignoreHighlight = false;

    public void OnPointerExit(PointerEvent e) => _ignoreHighlight = false;
}
