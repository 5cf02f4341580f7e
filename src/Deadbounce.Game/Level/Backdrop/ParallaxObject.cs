using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Backdrop;

/// <summary>Follows the camera sideways at a fraction of its movement.</summary>
public sealed class ParallaxObject : Component
{
    private Transform? _transform;
    private Transform? _cameraTransform;
    private float _parallaxPercent;
    private float _lastCameraX;

    protected override void AfterFrame() => Follow();

    public void Initialize(Transform cameraTransform, float percent)
    {
        _transform = Transform;
        _cameraTransform = cameraTransform;
        _parallaxPercent = percent;
        _lastCameraX = cameraTransform.Position.X;
    }

    public void Follow()
    {
        if (_transform is null || _cameraTransform is null)
            return;
        var x = _cameraTransform.Position.X;
        var p = _transform.LocalPosition;
        _transform.LocalPosition = p with { X = p.X + (x - _lastCameraX) * _parallaxPercent };
        _lastCameraX = x;
    }
}
