using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Cameras;
using Deadbounce.Game.Level.Analysis;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Destructible;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Level.Editing;

/// <summary>
/// The level being authored: its record, its constructs as child objects and the editor's own data. It test-plays the
/// level in place, runs the spawn analysis, moves or copies selected areas and cuts whole segments out.
/// </summary>
public sealed class LevelSettings : Component
{
    public const int editorFrameRate = 30;
    public const int hiddenInterfaceLayer = 5;
    public const int hiddenEditorLayer = 31;

    public string levelName = "";
    public LevelData data = new();
    public LevelEditorData editorData = new();

    /// <summary>Makes the HUD that test play hands to its level manager.</summary>
    public Func<ILevelHud?>? hudTemplate;

    public LevelAnalysis? levelAnalysis;

    /// <summary>Test play starts when the component does; off, the level is only looked at or edited.</summary>
    public bool testPlay = true;

    /// <summary>The constructs were read from a level file, whose reader readies them for play already.</summary>
    public bool objectsPlayed;

    /// <summary>Draws the authoring view every frame: the spawn layout and its cells, the route, the selections and the analysis.</summary>
    public bool drawAuthoringView;

    /// <summary>The folder under which the analysis writes LevelData/SpawnWeights/&lt;level&gt;/.</summary>
    public string weightsRoot = "";

    private LevelItemSettings? _itemSettings;
    private LevelSettingsSelections? _selections;
    private LevelManager? _levelManager;

    public Grid grid
    {
        get => data.grid;
        set => data.grid = value;
    }

    public DestructibleBlockGrid destructibleGrid
    {
        get => data.destructibleGrid;
        set => data.destructibleGrid = value;
    }

    public LevelSpawnManager spawnManager
    {
        get => data.spawnManager;
        set => data.spawnManager = value;
    }

    public ZombieGoal[] zombieGoals
    {
        get => data.spawnManager.zombieGoals;
        set => data.spawnManager.zombieGoals = value;
    }

    public LevelDifficultySettings? difficultySettings
    {
        get => data.spawnManager.difficultySettings;
        set => data.spawnManager.difficultySettings = value;
    }

    public float difficultyModifier
    {
        get => data.spawnManager.difficultyModifier;
        set => data.spawnManager.difficultyModifier = value;
    }

    public LevelGoal[] levelGoals
    {
        get => data.levelGoals;
        set => data.levelGoals = value;
    }

    public PlayerPath path
    {
        get => data.path;
        set => data.path = value;
    }

    public int startingArea
    {
        get => editorData.startingArea;
        set => editorData.startingArea = value;
    }

    public int startingPoint
    {
        get => editorData.startingPoint;
        set => editorData.startingPoint = value;
    }

    public List<GridSelection> selections_data
    {
        get => editorData.selections;
        set
        {
            editorData.selections = value;
            _selections = null;
        }
    }

    /// <summary>The selections over the spawn layout, kept in step with the editor data.</summary>
    public LevelSettingsSelections selections
    {
        get
        {
            if (_selections is null)
            {
                _selections = new LevelSettingsSelections(spawnManager.settings, [.. editorData.selections.Select(s => new SelectionArea(s))]);
            }
            _selections.settings = spawnManager.settings;
            return _selections;
        }
    }

    public LevelItemSettings? itemSettings => _itemSettings ??= LevelItemSettings.settings;

    public ThemeSettings? themeSettings =>
        data.themeSettings as ThemeSettings ?? ThemeSettings.LoadSettings(string.IsNullOrEmpty(data.themeSettingsName) ? itemSettings?.defaultThemeSettings ?? "" : data.themeSettingsName);

    public LevelManager? levelManager => _levelManager;

    protected override void WhenCreated()
    {
        PlatformServices.TargetFrameRate = editorFrameRate;
        Ribbonlane.init();
    }

    protected override void WhenStarted()
    {
        if (testPlay)
            TestPlay();
    }

    protected override void EveryFrame()
    {
        if (!drawAuthoringView)
            return;
        DebugDraw.Enabled = true;
        spawnManager.Draw();
        path.Draw();
        selections.Draw();
        levelAnalysis?.Draw();
    }

    /// <summary>Plays the level in place, from the editor's starting area, with no catalogue entry and so no saved result.</summary>
    public void TestPlay()
    {
        var objects = SavedObjects();
        if (!objectsPlayed)
        {
            foreach (var o in objects)
                o.OnPlay();
        }
        if (Camera.Main is { } camera)
        {
            camera.cullingMask &= ~((1 << hiddenInterfaceLayer) | (1 << hiddenEditorLayer));
            if (camera.Object.Get<CameraBreathe>() is null)
                camera.Object.Add(new CameraBreathe { breatheDistance = 0.25f, swayDistance = 0.5f, cycleDuration = 5 });
        }
        var manager = new SceneObject(LevelInit.managerName);
        _levelManager = manager.Add(new LevelManager { hud = hudTemplate?.Invoke() });
        // A record read back from its level file already carries the grid's borders; the editor's own does not.
        var bordered = spawnManager.settings is { } s && grid.width > s.physicalWidth;
        _levelManager.Initialize(levelName, 0, -1, -1, data, objects, startingArea, !bordered);
    }

    /// <summary>Runs the spawn analysis and writes the level's spawn weight files under <see cref="weightsRoot"/>.</summary>
    public bool AnalyzeLevel()
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Warning("Level isn't named!");
            return false;
        }
        if (Analyze() is not { } analysis)
            return false;
        return spawnManager.AnalyzeLevel(levelName, analysis, weightsRoot);
    }

    /// <summary>The spawn analysis of the level as it stands, kept for the authoring view; none without base settings.</summary>
    public LevelAnalysis? Analyze()
    {
        if (spawnManager.settings is not { } s)
            return null;
        var blocks = grid.width > s.physicalWidth ? grid : new Grid(grid, LevelData.gridPadding, LevelData.gridPadding, LevelData.gridPadding, LevelData.gridPadding);
        levelAnalysis = new LevelAnalysis(s, path, new GridRayCaster(blocks));
        return levelAnalysis;
    }

    /// <summary>
    /// Cuts the listed segments out of the level for the new base settings <paramref name="s"/>, which must be other
    /// settings of the same segment width: the constructs in them go, those after them close up.
    /// </summary>
    public bool RemoveSections(LevelBaseSettings s, IReadOnlyCollection<int> sections)
    {
        var current = spawnManager.settings;
        if (current is null || ReferenceEquals(s, current) || s.segmentWidth != current.segmentWidth)
        {
            Log.Warning("Settings Mismatch!");
            return false;
        }
        if (sections.Any(n => n < 0 || n >= current.segments))
        {
            Log.Warning("Section number greater than settings!");
            return false;
        }
        if (sections.Distinct().Count() != sections.Count)
        {
            Log.Warning("Duplicate Sections!");
            return false;
        }
        selections.ClearAllSelections();
        editorData.selections.Clear();
        MoveObjectsOutOfCut(current, sections);
        path.RemoveSegments(s, sections);
        foreach (var spawner in spawnManager.zombieSpawns)
            spawner.spawns.RemoveSections(s, sections);
        spawnManager.settings = s;
        grid.RemoveSections(sections, s.physicalSegmentWidth);
        destructibleGrid.RemoveSections(sections, s.physicalSegmentWidth);
        Log.Info("Sections Removed");
        return true;
    }

    /// <summary>Writes the selections back into the editor data after they were edited.</summary>
    public void StoreSelections() => editorData.selections = [.. selections.all];

    private List<SaveableObject> SavedObjects()
    {
        var found = new List<SaveableObject>();
        Object.GetAllInChildren(found);
        return found;
    }

    private void MoveObjectsOutOfCut(LevelBaseSettings current, IReadOnlyCollection<int> sections)
    {
        var bySegment = new List<SaveableObject>[current.segments];
        for (var i = 0; i < bySegment.Length; i++)
            bySegment[i] = new();
        foreach (var o in SavedObjects())
        {
            var column = GridUtils.PointAtPosition(current.width, current.height, o.Transform.LocalPosition, false, current.scale).x;
            if (column >= 0 && column / current.segmentWidth < bySegment.Length)
                bySegment[column / current.segmentWidth].Add(o);
        }
        var removedSoFar = 0;
        for (var segment = 0; segment < bySegment.Length; segment++)
        {
            if (sections.Contains(segment))
            {
                foreach (var o in bySegment[segment])
                    o.Object.DestroyNow();
                removedSoFar++;
                continue;
            }
            var shift = current.segmentWidth * sections.Count - current.physicalSegmentWidth * removedSoFar;
            foreach (var o in bySegment[segment])
                o.Transform.LocalPosition += new System.Numerics.Vector3(shift, 0, 0);
        }
    }
}
