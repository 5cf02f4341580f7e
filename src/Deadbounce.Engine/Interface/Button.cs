namespace Deadbounce.Engine.Interface;

/// <summary>A control that calls <see cref="onClick"/> when a finger comes down and lifts on it while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
            onClick.Invoke();
    }
}
