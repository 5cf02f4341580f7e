using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>Keeps the camera's local position inside the box that the level framing allows.</summary>
public sealed class CameraClamp : Component
{
    private const float MinX = -5;
    private const float MaxX = 5;
    private const float MinY = -1;
    private const float MaxY = 5;

    private Transform? _transform;

    protected override void WhenCreated() => _transform = Transform;

    protected override void AfterFrame()
    {
        var p = _transform!.LocalPosition;
        p.X = Math.Clamp(p.X, MinX, MaxX);
        p.Y = Math.Clamp(p.Y, MinY, MaxY);
        _transform.LocalPosition = p;
    }
}
