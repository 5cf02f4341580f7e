/*
 * Builds the visible and physical parts of one level around an already loaded record and its saved
 * objects. Dress runs the steps in a fixed order and hands results on through the public fields:
 * the grid gives meshes and colliders, the path gives the route, and the route's first point
 * decides where the camera is framed. Backdrop and decorations follow once the camera has been
 * framed. WithBreakables merges the two grids of the record for the decorations and needs no
 * instance.
 */
using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Meshes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Play.Framing;

namespace Deadbounce.Content.Scenes;

/// <summary>One loaded level and the scenery built around it, in the order that level play builds them.</summary>
public sealed class LevelView
{
    public const string CameraParentName = "camera_parent";

    public readonly LevelData record;
    public readonly List<SaveableObject> objects;
    public readonly ThemeSettings theme;
    public readonly LevelBaseSettings settings;
    public readonly Camera camera;

    public List<SceneObject> sections = [];
    public List<BoxCollider> colliders = [];
    public SelectedPlayerPathPoint[] route = [];
    public ScreenBounds? bounds;

    public LevelView(LevelData record, List<SaveableObject> objects, ThemeSettings theme, LevelBaseSettings settings, Camera camera)
    {
        this.record = record;
        this.objects = objects;
        this.theme = theme;
        this.settings = settings;
        this.camera = camera;
    }

    public void Dress()
    {
        BuildGrid();
        // Besides filling the route that FrameFirstArea reads next, generation is given the
        // theme's fire point, blockade, ladder and chute through the builder.
        route = record.path.GeneratePath(new SceneRouteBuilder(theme.firePoint, theme.blockade, theme.ladder, theme.chute), record.finalShots);
        FrameFirstArea();
        BuildBackdrop();
        Decorate();
    }

    private void BuildGrid()
    {
        // Without a block collection no sections are made and the list stays empty, but the
        // colliders below are still generated from the grid.
        if (theme.collection is { } blocks)
            sections = GridMeshes.CreateMeshSections(record.grid, blocks, settings.segmentWidth);
        colliders = GridColliders.GenerateColliders(record.grid, PhysicsLayers.Level, false);
        // The breakable cells carry their own colliders in play; here they show their intact look.
        if (theme.destructibleCollection is { } breakable)
            GridMeshes.CreateMeshSections(record.destructibleGrid, breakable, settings.segmentWidth);
    }

    private void FrameFirstArea()
    {
        bounds = new ScreenBounds(settings, PhysicsLayers.SideWalls);
        var parent = new SceneObject(CameraParentName).Transform;
        // An empty route falls back to grid index 0, so a level without path points is still
        // framed.
        var first = route.Length > 0 ? route[0].gridIndex : 0;
        bounds.FrameCamera(first, camera, parent);
    }

    private void BuildBackdrop()
    {
        ThemeBackdrop.Create(theme, camera, settings);
    }

    private void Decorate()
    {
        // OfType drops the nulls from objects that lack the component, so both lists hold only
        // real walls and platforms.
        var level = new DecorationContext(WithBreakables(record), settings)
        {
            walls = [.. objects.Select(o => o.Object.Get<Wall>()).OfType<Wall>()],
            platforms = [.. objects.Select(o => o.Object.Get<PassthroughPlatform>()).OfType<PassthroughPlatform>()],
        };
        foreach (var decoration in theme.decorations)
            decoration.CreateData(level);
    }

    /// <summary>Decorations see breakable cells as blocks, so that nothing hangs over or grows through a brick wall.</summary>
    public static Grid WithBreakables(LevelData record)
    {
        var grid = new Grid(record.grid);
        var breakable = record.destructibleGrid;
        // The main grid carries the level file's padding on every side; the breakable grid does not.
        int dx = (grid.width - breakable.width) / 2, dy = (grid.height - breakable.height) / 2;
        // Each breakable cell is shifted by half the size difference. With a main grid 20 by 12
        // and a breakable one 16 by 10, dx is 2 and dy is 1, so cell (0, 0) lands at index 2 + 20
        // * 1 = 22.
        for (var x = 0; x < breakable.width; x++)
        {
            for (var y = 0; y < breakable.height; y++)
            {
                var value = breakable[new GridPoint(x, y)];
                // Empty breakable cells are skipped, since writing them would erase the main
                // grid's blocks at the same place.
                if (value != GridSpaceOrientation.None)
                    grid.gridSpaces[x + dx + grid.width * (y + dy)] = value;
            }
        }
        return grid;
    }
}
