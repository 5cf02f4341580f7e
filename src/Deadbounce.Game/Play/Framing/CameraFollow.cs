using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Framing;

/// <summary>Keeps an object at a fixed sideways offset from a target once one is set.</summary>
public sealed class CameraFollow : Component
{
    private Transform? _target;
    private float _xOffset;

    protected override void AfterFrame()
    {
        if (_target is not null)
            Transform.Position = Transform.Position with { X = _target.Position.X + _xOffset };
    }

    public void SetTarget(Transform t)
    {
        _target = t;
        _xOffset = Transform.Position.X - t.Position.X;
    }
}
