using Deadbounce.Content.Shared;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Kit;

/// <summary>A theme's block sets: one sprite a cell shape, named after the shape, in one art folder.</summary>
public static class ThemeBlocks
{
    public const string Ground = "Blocks";
    public const string Breakable = "Breakable";
    public const string BreakableHit = "BreakableHit";

    private static readonly Dictionary<Texture, Material> OtherPages = new();

    /// <summary>One sprite a shape, named after the shape; a shape baked onto another atlas page gets that page's material.</summary>
    public static BlockCollection Collection(string folder)
    {
        var collection = new BlockCollection();
        for (var value = 1; value < BlockCollection.orientationCount; value++)
        {
            if (Art.Sprite(folder + "/" + (GridSpaceOrientation)value) is { } sprite)
            {
                collection.orientations[value].blocks = [SpriteMeshes.Quad(sprite)];
                collection.material ??= SpriteMeshes.PageMaterial(sprite, folder, DrawOrder.Blocks);
                if (sprite.Texture != collection.material.MainTexture)
                    collection.orientations[value].material = PageMaterial(sprite, folder);
            }
        }
        return collection;
    }

    private static Material PageMaterial(Sprite sprite, string folder)
    {
        if (!OtherPages.TryGetValue(sprite.Texture, out var material))
            OtherPages[sprite.Texture] = material = SpriteMeshes.PageMaterial(sprite, folder, DrawOrder.Blocks);
        return material;
    }

    public static IEnumerable<Texture> Pages(string folder) =>
        Enumerable.Range(1, BlockCollection.orientationCount - 1)
            .Select(v => Art.Sprite(folder + "/" + (GridSpaceOrientation)v)?.Texture).OfType<Texture>().Distinct();
}
