namespace Deadbounce.Engine.Interface;

/// <summary>The dragging finger moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
