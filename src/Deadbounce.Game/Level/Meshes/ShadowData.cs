using System.Numerics;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>One shadow quad: a face of the blocks and that face pushed away from the light.</summary>
public readonly record struct ShadowData(Vector3 topLeft, Vector3 topRight, Vector3 bottomLeft, Vector3 bottomRight);
