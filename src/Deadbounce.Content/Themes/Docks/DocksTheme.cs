using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Rendering;
using static Deadbounce.Content.Themes.Kit.ThemeDecorations;

namespace Deadbounce.Content.Themes.Docks;

/// <summary>
/// The harbour in the sea haze: timber decks on wet harbour stone, crates that splinter, warehouses, stacked shipping
/// containers and cranes. Nets fill room corners, ropes with buoys, tyre fenders and lanterns hang under ceilings,
/// seaweed trails down the quay's face and rope railings on posts stand behind.
/// </summary>
public static class DocksTheme
{
    public static readonly ThemeLook Look = new()
    {
        name = "Docks",
        folder = "Themes/Docks",
        displayName = "Docks",
        drawColor = Color.FromHex("#3E8EA8"),
        skyTop = Color.FromHex("#34507A"),
        skyBottom = Color.FromHex("#F2B98A"),
        ambientSound = "ambient_docks",
        wallInterior = "Siding",
        windows = ["Lit", "Dark", "Lit"],
        stripProps = ["Crates", "Bollard", "Container", "Buoy", "Crates"],
        stripTint = new Color(0.55f, 0.6f, 0.74f, 1),
        decorations = static look =>
        [
            Corners(look, "Net"),
            Hangings(look, below: ["RopeBuoys", "Tyre", "Lantern"], draped: ["Rope"]),
            OverGround(look, "Seaweed", "MooringRing", "RustStreak", "Fender", "MooringRing"),
            Fences(look),
            Windows(look),
        ],
    };
}
