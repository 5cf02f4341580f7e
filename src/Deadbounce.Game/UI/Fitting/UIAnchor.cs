using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Fitting;

/// <summary>Pins an object to an edge or corner of a camera's view, once, keeping its depth. Without a camera it stays put.</summary>
public sealed class UIAnchor : Component
{
    public UIAnchorPoint anchor = UIAnchorPoint.TOP;

    [Authored]
    private Camera? _cam;

    public Camera? cam
    {
        get => _cam;
        set
        {
            _cam = value;
            // Authored before the object exists, it waits for the object's creation.
            if (Object is not null && IsLive)
                Anchor();
        }
    }

    protected override void WhenCreated() => Anchor();

    private void Anchor()
    {
        if (_cam is not { } camera)
            return;
        var position = Transform.Position;
        var (viewport, moveX, moveY) = anchor switch
        {
            UIAnchorPoint.TOP => (new Vector2(0, 1), false, true),
            UIAnchorPoint.BOTTOM => (new Vector2(0, 0), false, true),
            UIAnchorPoint.LEFT => (new Vector2(0, 0), true, false),
            UIAnchorPoint.RIGHT => (new Vector2(1, 0), true, false),
            UIAnchorPoint.TOPLEFT => (new Vector2(0, 1), true, true),
            UIAnchorPoint.TOPRIGHT => (new Vector2(1, 1), true, true),
            UIAnchorPoint.BOTTOMLEFT => (new Vector2(0, 0), true, true),
            _ => (new Vector2(1, 0), true, true),
        };
        var world = camera.ViewportToWorldPoint(new Vector3(viewport, 0));
        Transform.Position = new Vector3(moveX ? world.X : position.X, moveY ? world.Y : position.Y, position.Z);
    }
}
