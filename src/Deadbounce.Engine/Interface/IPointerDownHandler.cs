namespace Deadbounce.Engine.Interface;

/// <summary>A finger came down on this object or a graphic below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
