using System.Numerics;

namespace Deadbounce.Game.Foundation.Input;

/// <summary>A ray from a camera through a touch point.</summary>
public readonly record struct InputRay(Vector3 origin, Vector3 direction);
