namespace Deadbounce.Engine.Interface;

/// <summary>A finger came down and lifted on this object without dragging in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
