using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Rendering;
using static Deadbounce.Content.Themes.Kit.ThemeDecorations;

namespace Deadbounce.Content.Themes.Downtown;

/// <summary>
/// The city after work: cracked pavement over old brick, glass that shatters, brick towers with fire escapes and water
/// towers against a smoggy orange dusk. Pipes run into room corners, neon signs and fire escapes hang under ceilings,
/// torn posters are pasted over the pavement's face, weeds grow in its cracks and chain-link fences stand behind.
/// </summary>
public static class DowntownTheme
{
    public static readonly ThemeLook Look = new()
    {
        name = "Downtown",
        folder = "Themes/Downtown",
        displayName = "Downtown",
        drawColor = Color.FromHex("#C8643F"),
        skyTop = Color.FromHex("#2E2A5C"),
        skyBottom = Color.FromHex("#E9836A"),
        ambientSound = "ambient_downtown",
        windows = ["Lit", "Lit", "Dark", "Neon"],
        stripProps = ["Street", "Street", "Newsbox", "Lamp", "Hydrant"],
        stripTint = new Color(0.58f, 0.55f, 0.72f, 1),
        decorations = static look =>
        [
            Corners(look, "Pipes"),
            Hangings(look, below: ["NeonSign", "FireEscape", "Lamp"], draped: ["Cable"]),
            OverGround(look, "Poster", "PosterTorn"),
            Grass(look, 0.7f),
            Fences(look),
            Windows(look),
        ],
    };
}
