namespace Deadbounce.Game.Foundation.Input;

/// <summary>A stand-in for the camera beside an input camera, turning screen points into rays; scenes use the real camera.</summary>
public interface IInputCameraView
{
    InputRay ScreenPointToRay(System.Numerics.Vector2 screenPoint);
}
