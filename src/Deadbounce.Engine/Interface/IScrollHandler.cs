namespace Deadbounce.Engine.Interface;

/// <summary>The wheel turned while the pointer was over this object; see PointerEvent.ScrollDelta.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
