using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Backdrop;

namespace Deadbounce.Game.Level.Themes;

/// <summary>The look of a level: its blocks, wall, backdrop, parallax strip, route props, decorations and ambient loop.</summary>
public sealed class ThemeSettings : Asset
{
    public const string themesDirectory = "Themes/";
    public const string backgroundsDirectory = "Backgrounds/";
    public const string halloweenTheme = "Theme_Halloween";
    public const string christmasTheme = "Theme_Christmas";
    public const string easterTheme = "Theme_Easter";

    public BlockCollection? collection;
    public BlockCollection? destructibleCollection;
    public BlockCollection? destructibleCollectionDestroyed;
    public Template? wallPrefab;
    public string backgroundMaterialName = "";
    public string flattenedBackgroundMaterialName = "";
    public float lightingAngle;
    public ParallaxSettings? backgroundParallax;
    public Template? firePoint;
    public Template? blockade;
    public Template? spawnMarker;

    /// <summary>The theme's own ladder and chute; none uses the packaged ones.</summary>
    public Template? ladder;

    public Template? chute;
    public Decoration[] decorations = [];
    public AudioClip? ambientLoop;
    public float ambientLoopVolume = 0.25f;
    public string displayName = "";
    public Color drawColor = Color.White;

    /// <summary>True while the authoring view edits a level, when the holiday themes stay out of the way.</summary>
    public static bool editing;

    /// <summary>The holiday whose window the local date falls in, or none; tests may put another calendar here.</summary>
    public static Func<Holiday> currentHoliday = HolidayOfToday;

    private static Holiday HolidayOfToday() =>
        Foundation.Services.Holidays.isHalloween ? Holiday.Halloween
        : Foundation.Services.Holidays.isChristmas ? Holiday.Christmas
        : Foundation.Services.Holidays.isEaster ? Holiday.Easter
        : Holiday.None;

    /// <summary>The holiday theme inside its window, else the level's own; the own one when the holiday asset is missing.</summary>
    public static ThemeSettings? LoadSettings(string name) =>
        Assets.Load<ThemeSettings>(themesDirectory + GetAppropriateThemeName(name)) ?? Assets.Load<ThemeSettings>(themesDirectory + name);

    public static string GetAppropriateThemeName(string name)
    {
        if (editing)
            return name;
        return currentHoliday() switch
        {
            Holiday.Halloween => halloweenTheme,
            Holiday.Christmas => christmasTheme,
            Holiday.Easter => easterTheme,
            _ => name,
        };
    }

    public static List<ThemeSettings?> LoadSettingsList()
    {
        var list = new List<ThemeSettings?> { null };
        list.AddRange(Assets.LoadAll<ThemeSettings>(themesDirectory));
        return list;
    }

    /// <summary>The running game always shows the flattened background; only the authoring view shows the full one.</summary>
    public Material? GetBackgroundMaterial() =>
        Assets.Load<Material>(backgroundsDirectory + (editing ? backgroundMaterialName : flattenedBackgroundMaterialName));
}
