using System.Numerics;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// A component whose object is drawn somewhere other than its transform: a body drawn between its last two physics
/// steps. Drawing asks the nearest such component on the renderer's object or above it, and draws the renderer as
/// though that object stood at the pose given, children and all; the transform itself is left alone.
/// Physics implements it on its body using <see cref="Timing.Time.PhysicsInterpolation"/>.
/// </summary>
public interface IInterpolatedPose
{
    /// <summary>The world pose to draw this frame, or false to draw the object where its transform is.</summary>
    bool TryGetDrawPose(out Vector3 position, out Quaternion rotation);
}
