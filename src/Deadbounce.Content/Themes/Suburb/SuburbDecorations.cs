using Deadbounce.Content.Shared;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Decorations;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>
/// How the suburb dresses a level: cobwebs in room corners, string lights and street signs under ceilings, bunting from
/// thin ledges, vines over the lawn's edge, grass tufts, picket fences and house windows on the walls. Ivy would hide the
/// lawn's edge that shots bounce on under the vines, so the suburb leaves it out.
/// </summary>
public static class SuburbDecorations
{
    private const string Hangings = "Themes/Suburb/Hangings/";

    public static Decoration[] Make() =>
    [
        new CornerDecoration { items = Art.Sprites("Themes/Suburb/Hangings", "Cobweb") },
        new HangingDecoration
        {
            items =
            [
                new HangingDecorationItem { sprite = Art.Sprite(Hangings + "StringLights"), below = true },
                new HangingDecorationItem { sprite = Art.Sprite(Hangings + "StringLightsLong"), below = true },
                new HangingDecorationItem { sprite = Art.Sprite(Hangings + "Sign"), below = true },
                new HangingDecorationItem { sprite = Art.Sprite(Hangings + "Pennants") },
            ],
        },
        new HangingSolidDecoration { items = Art.Sprites("Themes/Suburb/Hangings", "Vine") },
        Atlas<GrassDecoration>("Themes/Suburb/Foliage/GrassTufts", (d, m, r) => (d.grassMaterial, d.atlasRect) = (m, r)),
        new FenceDecoration(),
        new WindowDecoration
        {
            windowPrefabs = [.. new[] { SuburbScenery.WindowLit, SuburbScenery.WindowLit, SuburbScenery.WindowDark }.Select(Assets.Load<Template>).OfType<Template>()],
        },
    ];

    /// <summary>The tuft generators address their texture in quarters; the sprite's atlas rectangle places those quarters on its page.</summary>
    private static T Atlas<T>(string sprite, Action<T, Material, Engine.Maths.Rect> set) where T : Decoration, new()
    {
        var decoration = new T();
        if (Art.Sprite(sprite) is { } s)
            set(decoration, SpriteMeshes.PageMaterial(s, sprite, DrawOrder.Foliage), s.UvRect);
        return decoration;
    }
}
