using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>Fixes the visible width of its orthographic camera, so every screen shape sees the same level width.</summary>
public sealed class CameraWidthLock : Component
{
    public float width = 30;

    protected override void WhenCreated()
    {
        if (Get<Camera>() is { } camera && camera.Aspect > 0)
            camera.orthographicSize = width / camera.Aspect;
    }
}
