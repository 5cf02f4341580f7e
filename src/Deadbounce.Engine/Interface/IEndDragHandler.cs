namespace Deadbounce.Engine.Interface;

/// <summary>The dragging finger lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
