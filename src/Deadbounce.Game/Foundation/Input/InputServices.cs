namespace Deadbounce.Game.Foundation.Input;

/// <summary>
/// The physics and interface tests behind touch input. Until the host wires them, the scene has no
/// colliders to hit and no interface to be over.
/// </summary>
public static class InputServices
{
    public static IInputPhysics physics { get; set; } = new NoPhysics();

    public static IInterfaceHitTest userInterface { get; set; } = new NoInterface();

    private sealed class NoPhysics : IInputPhysics
    {
        public int defaultRaycastLayers => ~0;

        public bool Raycast(InputRay ray, float maxDistance, int layerMask, out InputHit hit)
        {
            hit = default;
            return false;
        }

        public bool Raycast(object collider, InputRay ray, float maxDistance, out InputHit hit)
        {
            hit = default;
            return false;
        }
    }

    private sealed class NoInterface : IInterfaceHitTest
    {
        public bool hasSelection => false;

        public bool IsPointerOverInterface(int touchIndex) => false;
    }
}
