using System.Numerics;

namespace Deadbounce.Engine.Physics;

/// <summary>One point where two colliders touch; the normal faces the collider that receives the notice.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
