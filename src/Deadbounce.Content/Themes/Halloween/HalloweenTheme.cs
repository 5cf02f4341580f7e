using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Themes;
using static Deadbounce.Content.Themes.Kit.ThemeDecorations;

namespace Deadbounce.Content.Themes.Halloween;

/// <summary>
/// The suburb on Halloween night, which every level wears while the season lasts: dry lawns, a purple and orange dusk,
/// jack-o'-lanterns on the street, cobwebs in every corner, bats and pumpkin lights under the ceilings.
/// </summary>
public static class HalloweenTheme
{
    public static readonly ThemeLook Look = new()
    {
        name = ThemeSettings.halloweenTheme,
        folder = "Themes/Halloween",
        displayName = "Halloween",
        drawColor = Color.FromHex("#F08A3C"),
        skyTop = Color.FromHex("#3A1F5C"),
        skyBottom = Color.FromHex("#F08A3C"),
        ambientSound = "ambient_halloween",
        stripProps = ["Street", "Pumpkins", "Scarecrow", "Pumpkins", "Street"],
        stripTint = new Color(0.62f, 0.52f, 0.66f, 1),
        decorations = static look =>
        [
            Corners(look, "Cobweb"),
            Hangings(look, below: ["PumpkinLights", "Bats", "Ghost"], draped: ["Pennants"]),
            OverGround(look, "Vine"),
            Grass(look),
            Fences(look),
            Windows(look),
        ],
    };
}
