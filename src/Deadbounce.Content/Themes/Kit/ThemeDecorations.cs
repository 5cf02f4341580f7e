using Deadbounce.Content.Shared;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Decorations;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Kit;

/// <summary>The decoration generators a theme lists, each made from sprites of the theme's own folders.</summary>
public static class ThemeDecorations
{
    /// <summary>Sprites of the folder's "Hangings" in the top-right corner of a room; mirrored for a left corner.</summary>
    public static CornerDecoration Corners(ThemeLook look, params string[] sprites) =>
        new() { items = Art.Sprites(look.Art("Hangings"), sprites) };

    /// <summary>Under ceilings: the names in <paramref name="below"/> hang down, those in <paramref name="draped"/> drape from thin ledges.</summary>
    public static HangingDecoration Hangings(ThemeLook look, string[] below, string[] draped) => new()
    {
        items =
        [
            .. Art.Sprites(look.Art("Hangings"), below).Select(s => new HangingDecorationItem { sprite = s, below = true }),
            .. Art.Sprites(look.Art("Hangings"), draped).Select(s => new HangingDecorationItem { sprite = s }),
        ],
    };

    /// <summary>Over the face of the ground, hanging from its top edge.</summary>
    public static HangingSolidDecoration OverGround(ThemeLook look, params string[] sprites) =>
        new() { items = Art.Sprites(look.Art("Hangings"), sprites) };

    /// <summary>Tufts on open ground from the folder's 2 by 2 "Foliage/GrassTufts" atlas.</summary>
    public static GrassDecoration Grass(ThemeLook look, float scale = 1)
    {
        var grass = new GrassDecoration { scale = scale };
        (grass.grassMaterial, grass.atlasRect) = Atlas(look.Art("Foliage/GrassTufts"));
        return grass;
    }

    /// <summary>Strands hanging from block tops, from the folder's 2 by 2 "Foliage/Ivy" atlas.</summary>
    public static IvyDecoration Ivy(ThemeLook look)
    {
        var ivy = new IvyDecoration();
        (ivy.grassMaterial, ivy.atlasRect) = Atlas(look.Art("Foliage/Ivy"));
        return ivy;
    }

    public static FenceDecoration Fences(ThemeLook look) => new() { fence = Assets.Load<Template>(look.FencePath) };

    public static WindowDecoration Windows(ThemeLook look) =>
        new() { windowPrefabs = [.. look.windows.Select(w => Assets.Load<Template>(look.WindowPath(w))).OfType<Template>()] };

    /// <summary>The tuft generators address their texture in quarters; the sprite's atlas rectangle places those quarters on its page.</summary>
    private static (Material?, Rect) Atlas(string sprite) =>
        Art.Sprite(sprite) is { } s ? (SpriteMeshes.PageMaterial(s, sprite, DrawOrder.Foliage), s.UvRect) : (null, Rect.Unit);
}
