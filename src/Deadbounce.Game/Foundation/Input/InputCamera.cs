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

    private IInputCameraView? _attachedCamera;

    public IInputCameraView? attachedCamera => _attachedCamera;

    public bool inputEnabled => Enabled && Object.ActiveInHierarchy;

    protected override void WhenStarted()
    {
        _attachedCamera = Get<IInputCameraView>();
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

    internal InputRay ScreenPointToRay(System.Numerics.Vector2 point) =>
        _attachedCamera?.ScreenPointToRay(point) ?? new InputRay(new System.Numerics.Vector3(point, -20), System.Numerics.Vector3.UnitZ);
}
