using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Themes;
using static Deadbounce.Content.Themes.Kit.ThemeDecorations;

namespace Deadbounce.Content.Themes.Easter;

/// <summary>
/// The suburb in spring, which every level wears while the season lasts: fresh lawns full of flowers, a pastel dusk,
/// blossom trees and egg baskets on the street, egg garlands and blossom branches hanging from the ceilings.
/// </summary>
public static class EasterTheme
{
    public static readonly ThemeLook Look = new()
    {
        name = ThemeSettings.easterTheme,
        folder = "Themes/Easter",
        displayName = "Easter",
        drawColor = Color.FromHex("#F58FA8"),
        skyTop = Color.FromHex("#6E7CCB"),
        skyBottom = Color.FromHex("#FFCFB4"),
        ambientSound = "ambient_easter",
        stripProps = ["Street", "Blossom", "Basket", "Blossom", "Street"],
        stripTint = new Color(0.7f, 0.64f, 0.78f, 1),
        decorations = static look =>
        [
            Corners(look, "Blossom"),
            Hangings(look, below: ["EggGarland", "StringLights"], draped: ["Pennants"]),
            OverGround(look, "Vine"),
            Grass(look),
            Fences(look),
            Windows(look),
        ],
    };
}
