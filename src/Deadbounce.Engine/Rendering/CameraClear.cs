namespace Deadbounce.Engine.Rendering;

public enum CameraClear
{
    /// <summary>Fills the camera's viewport with its background colour first.</summary>
    Color,

    /// <summary>Draws over what earlier cameras left.</summary>
    Nothing,
}
