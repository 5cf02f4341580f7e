using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Meshes;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// A theme as level play uses it: the grid's block meshes and colliders, then the backdrop, the parallax strip and the
/// decorations, built as the level view builds them, and the ambient loop.
/// </summary>
public sealed class LevelTheme : ILevelTheme
{
    public const string MusicKey = "music";

    public readonly ThemeSettings settings;

    public LevelTheme(ThemeSettings settings) => this.settings = settings;

    /// <summary>The play theme of a record's theme settings, in its holiday dress inside a holiday's window; none for anything that is not a theme.</summary>
    public static ILevelTheme? Of(Asset? asset) => Seasonal(asset) is { } theme ? new LevelTheme(theme) : null;

    /// <summary>
    /// The theme that a record names as play shows it: the record keeps the name it was authored with, so that it
    /// writes back unchanged, and the holiday theme stands in only here.
    /// </summary>
    public static ThemeSettings? Seasonal(Asset? asset) =>
        asset is ThemeSettings theme
            ? ThemeSettings.LoadSettings(theme.AssetPath.StartsWith(ThemeSettings.themesDirectory, StringComparison.Ordinal) ? theme.AssetPath[ThemeSettings.themesDirectory.Length..] : "") ?? theme
            : null;

    public Template? firePoint => settings.firePoint;

    public Template? blockade => settings.blockade;

    public Template? spawnMarker => settings.spawnMarker;

    public Template? ladder => settings.ladder;

    public Template? chute => settings.chute;

    public Asset? destructibleCollection => settings.destructibleCollection;

    public Asset? destructibleCollectionDestroyed => settings.destructibleCollectionDestroyed;

    public void BuildGrid(Grid grid, int segmentWidth, bool borders)
    {
        if (settings.collection is { } blocks)
            GridMeshes.CreateMeshSections(grid, blocks, segmentWidth);
        GridColliders.GenerateColliders(grid, PhysicsLayers.Level, borders);
    }

    public void Dress(LevelManager manager, Camera? camera)
    {
        if (manager.baseSettings is not { } level || manager.data is not { } record)
            return;
        if (camera is not null)
        {
            ThemeBackdrop.Create(settings, camera, level);
        }
        var context = new DecorationContext(LevelView.WithBreakables(record), level)
        {
            walls = Find<Wall>(),
            platforms = Find<PassthroughPlatform>(),
        };
        foreach (var decoration in settings.decorations)
            decoration.CreateData(context);
        PlayAmbientLoop(manager);
    }

    /// <summary>The theme's loop on the level manager, silent while the "music" preference is off; the listener's volume leaves it alone.</summary>
    private void PlayAmbientLoop(LevelManager manager)
    {
        if (settings.ambientLoop is null)
            return;
        var source = manager.Object.Add(new AudioSource
        {
            clip = settings.ambientLoop,
            loop = true,
            playOnAwake = false,
            ignoreListenerVolume = true,
            volume = PlatformServices.Preferences.GetInt(MusicKey, 1) == 1 ? settings.ambientLoopVolume : 0,
        });
        source.Play();
    }

    private static List<T> Find<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in Runtime.Scenes.Active.Roots)
            root.GetAllInChildren(found, includeInactive: true);
        return found;
    }
}
