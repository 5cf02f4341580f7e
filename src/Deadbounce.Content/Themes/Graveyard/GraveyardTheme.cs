using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Rendering;
using static Deadbounce.Content.Themes.Kit.ThemeDecorations;

namespace Deadbounce.Content.Themes.Graveyard;

/// <summary>
/// The old churchyard by moonlight: mossy turf on grave earth, stone walls that crumble, mausoleums, tombstones and dead
/// trees in a low fog. Cobwebs fill room corners, chains, lanterns and dead branches hang under ceilings, moss drips
/// over the ground's edge, ivy hangs from the tops of the stones, and crooked iron fences stand behind.
/// </summary>
public static class GraveyardTheme
{
    public static readonly ThemeLook Look = new()
    {
        name = "Graveyard",
        folder = "Themes/Graveyard",
        displayName = "Graveyard",
        drawColor = Color.FromHex("#7D8FA6"),
        skyTop = Color.FromHex("#1F2244"),
        skyBottom = Color.FromHex("#7E93B0"),
        ambientSound = "ambient_graveyard",
        lightingAngle = 150,
        windows = ["Lit", "Dark", "Dark"],
        stripProps = ["Tombstone", "Cross", "DeadTree", "Tombstone", "Angel"],
        stripTint = new Color(0.55f, 0.6f, 0.72f, 1),
        decorations = static look =>
        [
            Corners(look, "Cobweb"),
            Hangings(look, below: ["Chain", "Lantern", "Branch"], draped: ["Moss"]),
            Ivy(look),
            Grass(look, 0.8f),
            Fences(look),
            Windows(look),
        ],
    };
}
