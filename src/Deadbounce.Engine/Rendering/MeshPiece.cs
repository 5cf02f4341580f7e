using System.Numerics;

namespace Deadbounce.Engine.Rendering;

/// <summary>One mesh placed into a combined mesh: its sub-mesh (or -1 for all) and where it goes.</summary>
public readonly record struct MeshPiece(Mesh Mesh, Matrix4x4 Transform, int SubMesh = 0);
