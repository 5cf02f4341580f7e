namespace Deadbounce.Engine.Interface;

/// <summary>A finger came down on what this object may drag, before it is known whether it will.</summary>
public interface IInitializeDragHandler
{
    void OnInitializeDrag(PointerEvent e);
}
