using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>Shows a breakable block's shape from a block collection, and dresses its pieces in the same look.</summary>
public sealed class BlockMeshRenderer : Component, IBlockMesh
{
    public MeshRenderer? meshRenderer;
    public BlockPiece[] pieces = [];

    public void SetMaterial(Asset collection)
    {
        if (collection is not BlockCollection blocks)
            return;
        if (meshRenderer is not null)
            meshRenderer.SharedMaterial = blocks.material;
        // Pieces are cut from the whole face, which every theme draws.
        var whole = blocks.FirstBlock(GridSpaceOrientation.Centre_Surrounded);
        var material = blocks[GridSpaceOrientation.Centre_Surrounded].material ?? blocks.material;
        foreach (var piece in pieces)
            piece.Show(whole, material);
    }

    public void SetMesh(Asset? collection, GridSpaceOrientation o)
    {
        if (meshRenderer is null)
            return;
        if (collection is not BlockCollection blocks || o == GridSpaceOrientation.None)
        {
            meshRenderer.sharedMesh = null;
            return;
        }
        meshRenderer.sharedMesh = blocks.FirstBlock(o);
        meshRenderer.SharedMaterial = blocks[o].material ?? blocks.material;
    }
}
