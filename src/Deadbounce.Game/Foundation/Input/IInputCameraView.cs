namespace Deadbounce.Game.Foundation.Input;

/// <summary>The camera beside an input camera: it turns screen points into rays.</summary>
public interface IInputCameraView
{
    InputRay ScreenPointToRay(System.Numerics.Vector2 screenPoint);
}
