using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>The grid's visible blocks, combined into one mesh per vertical section so that a level draws in a few objects.</summary>
public static class GridMeshes
{
    public const string sectionName = "grid_mesh_";

    /// <summary>Blocks sit a little in front of the play plane, before walls and behind figures.</summary>
    public const float blockDepth = -5;

    public static List<SceneObject> CreateMeshSections(Grid grid, BlockCollection collection, int sectionWidth)
    {
        var sections = new List<SceneObject>();
        var count = grid.width / sectionWidth;
        for (var i = 0; i < count; i++)
            sections.Add(MakeSection(grid, collection, sectionWidth * i, sectionWidth * (i + 1), i));
        if (grid.width - sectionWidth * count > 0)
            sections.Add(MakeSection(grid, collection, sectionWidth * count, grid.width, count));
        return sections;
    }

    public static Mesh CreateGridMesh(Grid grid, BlockCollection collection) => CreateMeshSection(grid, collection, 0, grid.width);

    /// <summary>One piece per non-empty cell of the columns, from the variant of its shape that its position picks.</summary>
    public static Mesh CreateMeshSection(Grid grid, BlockCollection collection, int startX, int endX) =>
        CreateMeshSection(grid, collection, startX, endX, out _);

    /// <summary>The same, with one sub-mesh for each material that the shapes use, the collection's first.</summary>
    public static Mesh CreateMeshSection(Grid grid, BlockCollection collection, int startX, int endX, out Material?[] materials)
    {
        var groups = new List<(Material? material, List<MeshPiece> pieces)> { (collection.material, new List<MeshPiece>()) };
        float s = grid.scale;
        for (var x = startX; x < endX; x++)
        {
            for (var y = 0; y < grid.height; y++)
            {
                var cell = new GridPoint(x, y);
                var value = grid[cell];
                if (value == GridSpaceOrientation.None || collection.BlockAt(value, cell) is not { } mesh)
                    continue;
                var centre = GridUtils.PositionAtPoint(grid.width, grid.height, cell, s);
                var place = Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(centre.X, centre.Y, blockDepth * s);
                var material = collection[value].material ?? collection.material;
                var group = groups.FindIndex(g => g.material == material);
                if (group < 0)
                {
                    group = groups.Count;
                    groups.Add((material, new List<MeshPiece>()));
                }
                groups[group].pieces.Add(new MeshPiece(mesh, place));
            }
        }
        materials = [.. groups.Select(g => g.material)];
        if (groups.Count == 1)
            return Mesh.Combine(groups[0].pieces, mergeSubMeshes: true, name: "grid_section");
        var parts = groups.Select(g => Mesh.Combine(g.pieces, mergeSubMeshes: true)).ToList();
        var all = Mesh.Combine([.. parts.Select(p => new MeshPiece(p, Matrix4x4.Identity))], mergeSubMeshes: false, name: "grid_section");
        return all;
    }

    private static SceneObject MakeSection(Grid grid, BlockCollection collection, int startX, int endX, int index)
    {
        var obj = new SceneObject(sectionName + index);
        var mesh = CreateMeshSection(grid, collection, startX, endX, out var materials);
        obj.Add(new MeshRenderer { sharedMesh = mesh, sharedMaterials = materials });
        return obj;
    }
}
