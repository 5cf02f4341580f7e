namespace Deadbounce.Engine.Interface;

/// <summary>The finger that came down on this object lifted, wherever it is now, or began a drag of something else.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
