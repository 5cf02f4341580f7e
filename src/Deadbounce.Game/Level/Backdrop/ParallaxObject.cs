/*
 * Shifts its object sideways each frame by a share of the camera's move since the previous frame.
 * Initialize must run first, as it records the camera position from which the first move is
 * measured; until then Follow does nothing.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Backdrop;

/// <summary>Follows the camera sideways at a fraction of its movement.</summary>
public sealed class ParallaxObject : Component
{
    private Transform? _transform;
    private Transform? _cameraTransform;
    private float _parallaxPercent;
    private Vector3 _lastCameraPosition;

    protected override void AfterFrame() => Follow();

    public void Initialize(Transform cameraTransform, float percent)
    {
        _transform = Transform;
        _cameraTransform = cameraTransform;
        _parallaxPercent = percent;
        _lastCameraPosition = cameraTransform.Position;
    }

    public void Follow()
    {
        if (_transform is null || _cameraTransform is null)
            return;
        var camera = _cameraTransform.Position;
        var p = _transform.LocalPosition;
        // Adding only the change keeps the starting offset: a camera move of 2 at 0.25 adds 0.5.
        _transform.LocalPosition = p with { X = p.X + (camera.X - _lastCameraPosition.X) * _parallaxPercent };
        _lastCameraPosition = camera;
    }
}
