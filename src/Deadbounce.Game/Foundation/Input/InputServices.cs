/*
 * Supplies InputWrapper with ray casts and interface tests through two replaceable static
 * properties. The private adapters turn an InputRay into the engine's ray and the engine's result
 * back into an InputHit. A miss gives the default InputHit, whose hit property is false.
 */
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Physics;

namespace Deadbounce.Game.Foundation.Input;

/// <summary>
/// The physics and interface tests behind touch input: by default the engine's physics queries and
/// interface events; tests put stand-ins in their place.
/// </summary>
public static class InputServices
{
    public static IInputPhysics physics { get; set; } = new EnginePhysics();

    public static IInterfaceHitTest userInterface { get; set; } = new EngineInterface();

    private sealed class EnginePhysics : IInputPhysics
    {
        public int defaultRaycastLayers => PhysicsLayers.AllLayers;

        public bool Raycast(InputRay ray, float maxDistance, int layerMask, out InputHit hit)
        {
            var found = Physics.Raycast(new Ray(ray.origin, ray.direction), out var raycastHit, maxDistance, layerMask);
            hit = found ? ToHit(raycastHit) : default;
            return found;
        }

        public bool Raycast(object collider, InputRay ray, float maxDistance, out InputHit hit)
        {
            hit = default;
            // The interface takes a plain object, so anything that is not an engine Collider
            // counts as a miss.
            if (collider is not Collider c || !c.Raycast(new Ray(ray.origin, ray.direction), maxDistance, out var raycastHit))
                return false;
            hit = ToHit(raycastHit);
            return true;
        }

        private static InputHit ToHit(RaycastHit hit) => new(hit.Collider, hit.Point, hit.Normal, hit.Distance);
    }

    private sealed class EngineInterface : IInterfaceHitTest
    {
        public bool hasSelection => InterfaceEvents.HasSelection;

        /// <summary>
        /// The index is a place in this frame's touch list, so it is checked against the count and
        /// then exchanged for the finger id that the interface events expect; -1, a slot without a
        /// touch, gives false.
        /// </summary>
        public bool IsPointerOverInterface(int touchIndex) =>
            touchIndex >= 0 && touchIndex < Touches.Count && InterfaceEvents.IsPointerOverInterface(Touches.Get(touchIndex).FingerId);
    }
}
