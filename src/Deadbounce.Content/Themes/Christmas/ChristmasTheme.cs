using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Themes;
using static Deadbounce.Content.Themes.Kit.ThemeDecorations;

namespace Deadbounce.Content.Themes.Christmas;

/// <summary>
/// The suburb in the snow, which every level wears while the season lasts: snow-capped lawns and walls, a cold blue
/// dusk, pines and snowmen on the street, string lights and garlands under the ceilings and icicles over every edge.
/// </summary>
public static class ChristmasTheme
{
    public static readonly ThemeLook Look = new()
    {
        name = ThemeSettings.christmasTheme,
        folder = "Themes/Christmas",
        displayName = "Christmas",
        drawColor = Color.FromHex("#E8414F"),
        skyTop = Color.FromHex("#24306A"),
        skyBottom = Color.FromHex("#D6B8D8"),
        ambientSound = "ambient_christmas",
        stripProps = ["Street", "Street", "Pine", "Snowman", "Pine"],
        stripTint = new Color(0.6f, 0.62f, 0.78f, 1),
        decorations = static look =>
        [
            Corners(look, "Holly"),
            Hangings(look, below: ["StringLights", "StringLightsLong", "Garland"], draped: ["Icicles"]),
            OverGround(look, "Icicles"),
            Fences(look),
            Windows(look),
        ],
    };
}
