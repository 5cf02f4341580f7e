namespace Deadbounce.Game.Foundation.Input;

/// <summary>Receives "OnClick" when a finger that came down on its collider is lifted over it.</summary>
public interface IClickHandler
{
    void OnClick(InputWrapper input);
}
