using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>What shows a block: the mesh of a cell shape from a theme's block collection, and its material.</summary>
public interface IBlockMesh
{
    void SetMaterial(Asset collection);

    /// <summary>The first mesh of the collection's set for the shape; None clears the mesh.</summary>
    void SetMesh(Asset? collection, GridSpaceOrientation o);
}
