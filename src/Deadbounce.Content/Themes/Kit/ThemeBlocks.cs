using Deadbounce.Content.Shared;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Kit;

/// <summary>
/// A theme's block sets: one sprite a cell shape, named after the shape, in one art folder. A shape may have more
/// drawings that the level meshes spread over the cells, so that a mass does not repeat one tile: <c>Shape_2</c>,
/// <c>Shape_3</c> and so on take as many cells as the first, <c>Shape_Rare_1</c>, <c>Shape_Rare_2</c> ... (a grate, a
/// streak, anything that would make a pattern if it came often) one cell for every <see cref="CommonWeight"/> of those.
/// </summary>
public static class ThemeBlocks
{
    public const string Ground = "Blocks";
    public const string Breakable = "Breakable";
    public const string BreakableHit = "BreakableHit";

    private static readonly Dictionary<Texture, Material> OtherPages = new();

    /// <summary>The most drawings of either kind a shape may have.</summary>
    public const int MaxVariants = 8;

    /// <summary>How many cells a common drawing takes for every one that a rare drawing takes.</summary>
    public const int CommonWeight = 32;

    /// <summary>
    /// Every shape's sprites, named after the shape, then its variants; a shape baked onto another atlas page gets that
    /// page's material. A variant baked onto another page than its shape's first sprite is left out, since a shape
    /// draws with one material.
    /// </summary>
    public static BlockCollection Collection(string folder)
    {
        var collection = new BlockCollection();
        for (var value = 1; value < BlockCollection.orientationCount; value++)
        {
            var name = folder + "/" + (GridSpaceOrientation)value;
            if (Art.Sprite(name) is not { } sprite)
                continue;
            var variants = Variants(name, sprite).ToList();
            collection.orientations[value].blocks = [.. variants.Select(v => SpriteMeshes.Quad(v.sprite))];
            if (variants.Count > 1)
                collection.orientations[value].weights = [.. variants.Select(v => v.weight)];
            collection.material ??= SpriteMeshes.PageMaterial(sprite, folder, DrawOrder.Blocks);
            if (sprite.Texture != collection.material.MainTexture)
                collection.orientations[value].material = PageMaterial(sprite, folder);
        }
        return collection;
    }

    /// <summary>
    /// The shape's sprite, then while they go on unbroken <c>_2</c>, <c>_3</c>, ... and <c>_Rare_1</c>, <c>_Rare_2</c>, ...,
    /// each with its weight; only those that share the first sprite's page.
    /// </summary>
    public static IEnumerable<(Sprite sprite, int weight)> Variants(string name, Sprite first)
    {
        yield return (first, CommonWeight);
        for (var n = 2; n <= MaxVariants && Art.Sprite($"{name}_{n}") is { } variant; n++)
        {
            if (variant.Texture == first.Texture)
                yield return (variant, CommonWeight);
        }
        for (var n = 1; n <= MaxVariants && Art.Sprite($"{name}_Rare_{n}") is { } variant; n++)
        {
            if (variant.Texture == first.Texture)
                yield return (variant, 1);
        }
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
