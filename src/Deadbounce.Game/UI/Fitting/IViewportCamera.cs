using System.Numerics;

namespace Deadbounce.Game.UI.Fitting;

/// <summary>What anchoring needs of a camera: the world point at a viewport point (0 to 1 from the bottom-left) and a depth.</summary>
public interface IViewportCamera
{
    Vector3 ViewportToWorldPoint(Vector3 viewport);
}
