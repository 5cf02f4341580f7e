namespace Deadbounce.Game.Foundation.Input;

/// <summary>Receives "OnPress" when a finger comes down on its collider or slides off it.</summary>
public interface IPressHandler
{
    void OnPress(PressInfo info);
}
