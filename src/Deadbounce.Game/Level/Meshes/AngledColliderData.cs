using System.Numerics;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>One diagonal run of slope cells: its centre, its size along both axes and which way it faces.</summary>
public sealed class AngledColliderData
{
    public Vector3 position;
    public Vector3 scale;
    public GridSpaceOrientation direction;

    public AngledColliderData(Vector3 position, Vector3 scale, GridSpaceOrientation direction)
    {
        this.position = position;
        this.scale = scale;
        this.direction = direction;
    }
}
