using Deadbounce.Content.Shared;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>The suburb's three block sets: lawn on soil, the cracked brick garden wall, and that wall once a shot has changed it.</summary>
public static class SuburbBlocks
{
    public const string Ground = "Themes/Suburb/Blocks";
    public const string Breakable = "Themes/Suburb/Breakable";
    public const string BreakableHit = "Themes/Suburb/BreakableHit";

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
