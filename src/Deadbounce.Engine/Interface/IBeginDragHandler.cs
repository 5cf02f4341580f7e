namespace Deadbounce.Engine.Interface;

/// <summary>A finger that came down on this object moved far enough to drag it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
