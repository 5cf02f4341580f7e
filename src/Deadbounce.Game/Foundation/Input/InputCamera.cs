using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Input;

/// <summary>
/// A scene camera that claims touches: the highest depth first. It decides whether its touches
/// report phases, which colliders they may press and on which axes they swipe.
/// </summary>
public sealed class InputCamera : Component, IComparable<InputCamera>
{
    public int collisionLayers = ~0;
    public bool catchAllInputs;
    public bool horizontalSwiping;
    public bool verticalSwiping;
    public int depth;
    public int allowedInputs = 2;

    private IInputCameraView? _view;
    private Camera? _camera;

    public Camera? attachedCamera => _camera;

    public bool inputEnabled => Enabled && Object.ActiveInHierarchy;

    protected override void WhenStarted()
    {
        _view = Get<IInputCameraView>();
        _camera = Get<Camera>();
        InputManager.AddCamera(this);
    }

    protected override void WhenDestroyed() => InputManager.RemoveCamera(this);

    /// <summary>Higher depth first, then by object name; anything that is not a live camera sorts before.</summary>
    public int CompareTo(InputCamera? other)
    {
        var thisLive = Exists;
        var otherLive = other is { Exists: true };
        if (!thisLive || !otherLive)
            return thisLive == otherLive ? 0 : thisLive ? 1 : -1;
        var byDepth = other!.depth.CompareTo(depth);
        return byDepth != 0 ? byDepth : string.CompareOrdinal(Name, other.Name);
    }

    /// <summary>A stand-in view when one is given, else the orthographic camera beside it: a ray from the near plane straight ahead.</summary>
    internal InputRay ScreenPointToRay(Vector2 point)
    {
        if (_view != null)
            return _view.ScreenPointToRay(point);
        if (_camera == null)
            return new InputRay(new Vector3(point, 0), Vector3.UnitZ);
        var pixels = _camera.PixelRect;
        var viewport = new Vector3((point.X - pixels.X) / MathF.Max(1, pixels.Width), (point.Y - pixels.Y) / MathF.Max(1, pixels.Height), _camera.nearClipPlane);
        return new InputRay(_camera.ViewportToWorldPoint(viewport), _camera.Transform.Forward);
    }
}
