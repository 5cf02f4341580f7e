using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;

namespace Deadbounce.Game.Foundation.Input;

/// <summary>
/// The physics and interface tests behind touch input. The interface test asks the engine's
/// interface events; until the host wires a physics world, the scene has no colliders to hit.
/// </summary>
public static class InputServices
{
    public static IInputPhysics physics { get; set; } = new NoPhysics();

    public static IInterfaceHitTest userInterface { get; set; } = new EngineInterface();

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

    private sealed class EngineInterface : IInterfaceHitTest
    {
        public bool hasSelection => InterfaceEvents.HasSelection;

        public bool IsPointerOverInterface(int touchIndex) =>
            touchIndex >= 0 && touchIndex < Touches.Count && InterfaceEvents.IsPointerOverInterface(Touches.Get(touchIndex).FingerId);
    }
}
