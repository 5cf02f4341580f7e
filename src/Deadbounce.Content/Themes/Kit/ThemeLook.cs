using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Kit;

/// <summary>
/// What sets one theme apart, as a description: its art folder, sky, strip, windows, decorations and ambient loop.
/// Every theme's art folder holds the same sources (blocks, wall, windows, fence, backdrop layers, strip), so the
/// kit builds every theme's assets the same way from these few lines.
/// </summary>
public sealed class ThemeLook
{
    /// <summary>The asset name under the themes folder; holiday themes use the holiday names the level loader asks for.</summary>
    public required string name;

    /// <summary>The art folder, such as "Themes/Docks".</summary>
    public required string folder;

    public required string displayName;
    public Color drawColor = Color.White;
    public required Color skyTop;
    public required Color skyBottom;

    /// <summary>The looping sound's name under "Sounds/".</summary>
    public required string ambientSound;

    public float ambientVolume = 0.25f;
    public float lightingAngle = 135;
    public string wallInterior = "Siding";

    /// <summary>Window sprites under the folder's "Windows"; a name given twice comes up twice as often.</summary>
    public string[] windows = ["Lit", "Lit", "Dark"];

    /// <summary>Sprites of the folder's "Strip", placed at random along the parallax strip.</summary>
    public string[] stripProps = [];

    /// <summary>The strip is dimmed toward the sky so that it reads as far off.</summary>
    public Color stripTint = new(0.62f, 0.55f, 0.7f, 1);

    /// <summary>The strip's props stand on the far street, level with ground of the usual depth, so that they show over it.</summary>
    public float streetLevel = 6;

    public float stripScrollRate = 0.4f;
    public float stripMinSpacing = 1;
    public float stripMaxSpacing = 5;

    /// <summary>The plants of the folder's "Foliage" offered to hand-placed foliage.</summary>
    public string[] foliage = [];

    /// <summary>The art of the firing point's lamp and shots sign.</summary>
    public string firePointFolder = "Themes/Suburb/FirePoint";

    /// <summary>The generators that dress a level, in the order they run; made when the theme is first loaded.</summary>
    public Func<ThemeLook, Decoration[]> decorations = static _ => [];

    public string Path => ThemeSettings.themesDirectory + name;

    public string SkyName => name + "Dusk";

    public string WallPath => folder + "/Wall";

    public string FencePath => folder + "/Props/Fence";

    public string StripPath => folder + "/Props/Strip";

    public string FoliagePath => folder + "/Props/Foliage";

    public string FirePointPath => folder + "/Props/FirePoint";

    public string LadderPath => folder + "/Props/Ladder";

    public string SpawnDoorPath => folder + "/Props/SpawnDoor";

    public string ChutePath => folder + "/Props/Chute";

    /// <summary>A piece of the ladder or chute, by the name of its sprite in the folder's "Route".</summary>
    public string PiecePath(string piece) => folder + "/Props/" + piece + "Piece";

    public string BackgroundFar => folder + "/BackgroundFar";

    public string BackgroundNear => folder + "/BackgroundNear";

    public string AmbientPath => "Sounds/" + ambientSound;

    public string WindowPath(string window) => folder + "/Props/Window" + window;

    public string Art(string sprite) => folder + "/" + sprite;
}
