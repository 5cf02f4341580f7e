/*
 * Swaps an image between two sprites in answer to pointer events. Pressing goes through Press,
 * which first checks that the selectable is active and interactable. Click, exit and disabling
 * skip that check, so the up sprite returns even if the button stopped being interactable while
 * held.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>Shows an interface button's pressed picture while a finger holds it; sliding off, lifting or hiding puts the up picture back.</summary>
public sealed class UIButtonPressedSprite : Component, IPointerDownHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Image? image;
    public IUiSprite? upSprite;
    public IUiSprite? pressedSprite;

    private Selectable? _selectable;

    protected override void WhenCreated()
    {
        _selectable = Get<Selectable>();
        image ??= Get<Image>();
    }

    protected override void WhenDisabled() => Show(pressed: false);

    public void OnPointerDown(PointerEvent e) => Press();

    public void OnPointerEnter(PointerEvent e)
    {
        // Only a press that belongs to this object counts, so a finger sliding in from elsewhere
        // changes nothing.
        if (e.PressTarget == Object)
            Press();
    }

    public void OnPointerClick(PointerEvent e) => Show(pressed: false);

    public void OnPointerExit(PointerEvent e) => Show(pressed: false);

    private void Press()
    {
        if (_selectable is { IsActiveAndEnabled: true } selectable && selectable.IsInteractable())
            Show(pressed: true);
    }

    private void Show(bool pressed)
    {
        // All three are needed, since a pressed sprite without an up sprite could not be undone.
        if (image is not null && upSprite is not null && pressedSprite is not null)
            image.sprite = pressed ? pressedSprite : upSprite;
    }
}
