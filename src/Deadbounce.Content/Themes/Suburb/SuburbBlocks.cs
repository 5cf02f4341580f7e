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

    /// <summary>One sprite a shape, named after the shape; every sprite of a set shares the page of its first.</summary>
    public static BlockCollection Collection(string folder)
    {
        var collection = new BlockCollection();
        for (var value = 1; value < BlockCollection.orientationCount; value++)
        {
            if (Art.Sprite(folder + "/" + (GridSpaceOrientation)value) is { } sprite)
            {
                collection.orientations[value].blocks = [SpriteMeshes.Quad(sprite)];
                collection.material ??= SpriteMeshes.PageMaterial(sprite, folder, DrawOrder.Blocks);
            }
        }
        return collection;
    }

    public static IEnumerable<Texture> Pages(string folder) =>
        Enumerable.Range(1, BlockCollection.orientationCount - 1)
            .Select(v => Art.Sprite(folder + "/" + (GridSpaceOrientation)v)?.Texture).OfType<Texture>().Distinct();
}
