namespace Deadbounce.Engine.Interface;

/// <summary>A finger moved onto this object, or came down on it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
