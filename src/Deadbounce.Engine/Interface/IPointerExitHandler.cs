namespace Deadbounce.Engine.Interface;

/// <summary>A finger moved off this object, or lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
