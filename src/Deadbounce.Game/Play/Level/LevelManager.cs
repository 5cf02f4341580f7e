/*
 * Turns a level record into a playable scene and keeps the per-frame state of play around it.
 * Initialize stores the record first, because nearly everything else reads it, then builds the
 * grid, route, goals, hud, goal items, character and camera, and finally sorts the physics objects
 * into segments. EveryFrame advances the tutorial and the selected powerup, and AfterFrame
 * refreshes targets and collects points once the level is set up. Route points, goals and the
 * current area are shared by nearly all steps, so the order inside Initialize matters.
 * WhenDestroyed records an unfinished level as quit and releases what setup acquired.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Collections;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Destructible;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Play.Blasts;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Effects;
using Deadbounce.Game.Play.Fire;
using Deadbounce.Game.Play.Framing;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Tutorials;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Level;

/// <summary>
/// The controller of one level: it builds the level from its record, then plays it shot by shot until it is won, lost
/// or left. It owns the character, the zombies, the physics objects of the live areas and the rewindable objects.
/// </summary>
public sealed partial class LevelManager : Component, ILevelHost
{
    public const int CONTINUE_SHOTS = 2;
    public const string charactersDirectory = "Characters/";
    public const string cameraParentName = "cameraParent";
    public const string eventSystemName = "EventSystem";
    /// <summary>
    /// Passed as the starting capacity of the zombie lists; for the List&lt;T&gt; ones it only
    /// presizes storage and does not cap how many zombies they hold.
    /// </summary>
    public const int zombieCapacity = 40;

    /// <summary>
    /// Static, so it is shared by all managers and outlives a scene; Initialize therefore clears it
    /// for each level.
    /// </summary>
    private static bool _rampage;

    private LevelData? _data;
    private LevelItemSettings? _itemSettings;
    public ILevelHud? hud;
    public ILevelCharacter? character;
    public IGoal[] goals = [];
    public SelectedPlayerPathPoint[] pathPoints = [];
    public ILevelPowerup? selectedPowerup;
    public int totalShots;
    public int currentShots;
    public int shotsRemaining;
    public int currentArea;
    public int lastTurnShots;
    public int lastTurnRemainingShots;
    public int lastTurnArea;
    public bool controlDisabled;
    public bool turnInProgress;
    public bool rewindAvailable;
    public InterfaceEventsSwitch? eventSystem;
    private string _levelName = "";
    private int _levelVersion;
    private int _levelIndex = -1;
    private int _levelId;
    private float _startTime;
    /// <summary>
    /// Indexed by grid column and row; it has no cells until Initialize sizes it from the base
    /// settings.
    /// </summary>
    private Zombie?[,] _zombies = new Zombie?[0, 0];
    private readonly List<Zombie> _orderedZombies = new(zombieCapacity);
    private readonly QmList<Zombie> _killedZombies = new(zombieCapacity);
    private readonly QmList<Zombie> _spawnedZombies = new(zombieCapacity);
    private readonly QmList<ZombieRagdoll> _zombieRagdolls = new(zombieCapacity);
    /// <summary>
    /// Row i belongs to levelGoals[i]; an entry is null where the placed object carried no goal
    /// item.
    /// </summary>
    private LevelGoalItem?[][] _levelGoalItems = [];
    /// <summary>
    /// First index is the segment, counted from the left edge of the level.
    /// </summary>
    private LevelPhysicsObject[][] _physicsObjects = [];
    /// <summary>
    /// The subset of physics objects near the character, whose points AfterFrame collects.
    /// </summary>
    private readonly List<LevelPhysicsObject> _currentPhysicsObjects = new(30);
    private readonly List<IRewindable> _rewindableObjects = new();
    private Bullet? _pathBullet;
    private int _reclaimedZombies;
    private int _killedZombieCount;
    private bool _lastTurnRampage;
    private ILevelFraming? _screenBounds;
    private Transform? _cameraParent;
    private ActiveTutorial? _currentTutorial;
    private bool _initialized;
    private int _continueCount;
    private int _rewindCount;
    private int _finishMoveCounter;
    /// <summary>
    /// Once true, destroying the manager no longer finishes the game as quit.
    /// </summary>
    private bool _eventLogged;

    /// <summary>
    /// Set when a numbered level starts and cleared by the refund, so one start gives back at most
    /// one life.
    /// </summary>
    private bool _energySpent;
    private bool _finishing;
    /// <summary>
    /// These starting values equal what InitializeHud computes for a record without percentages:
    /// 1.25 for three stars and 1 + 0.25 / 2 = 1.125 for two.
    /// </summary>
    private float _twoStars = 1.125f;
    private float _threeStars = 1.25f;
    private readonly List<ISpawnableZombie> _spawnScratch = new(zombieCapacity);
    private Routine? _spawnRoutine;

    // A fresh start of the runtime is a fresh game: no rampage carries over from a level left in one.
    static LevelManager() => Runtime.OnReset(static () => _rampage = false);

    /// <summary>All goals were met while shots remained: every kill counts double until a rewind takes it back.</summary>
    public static bool rampage
    {
        get => _rampage;
        set => _rampage = value;
    }

    public LevelData? data => _data;

    /// <summary>
    /// Needs the record: read before Initialize has stored it, this throws, as do the other members
    /// that use _data!. Members written with _data?. fall back to a default instead.
    /// </summary>
    public Grid grid
    {
        get => _data!.grid;
        set => _data!.grid = value;
    }

    public DestructibleBlockGrid destructibleGrid => _data!.destructibleGrid;

    public LevelSpawnManager spawnManager => _data!.spawnManager;

    public ZombieGoal[] zombieGoals => spawnManager.zombieGoals;

    public LevelGoal[] levelGoals
    {
        get => _data!.levelGoals;
        set => _data!.levelGoals = value;
    }

    public PlayerPath path
    {
        get => _data!.path;
        set => _data!.path = value;
    }

    public LevelDifficultySettings? difficultySettings
    {
        get => spawnManager.difficultySettings;
        set => spawnManager.difficultySettings = value;
    }

    public float difficultyModifier
    {
        get => spawnManager.difficultyModifier;
        set => spawnManager.difficultyModifier = value;
    }

    /// <summary>
    /// Null without a record or without settings, so callers supply their own fallback sizes.
    /// </summary>
    public LevelBaseSettings? baseSettings => _data?.spawnManager.settings;

    public LevelItemSettings? itemSettings => _itemSettings ??= LevelItemSettings.settings;

    /// <summary>
    /// The record's own character wins if it is a Template; otherwise the default name from the
    /// item settings is loaded from the characters directory. With neither, the result is null and
    /// DoInitialize creates no character.
    /// </summary>
    public Template? characterPrefab =>
        _data?.character as Template ?? (itemSettings is { defaultCharacter.Length: > 0 } s ? Assets.Load<Template>(charactersDirectory + s.defaultCharacter) : null);

    public Asset? themeSettings =>
        _data?.themeSettings ?? (itemSettings is { defaultThemeSettings.Length: > 0 } s ? Assets.Load<Asset>(LevelData.themesDirectory + s.defaultThemeSettings) : null);

    /// <summary>The theme as play uses it; a record with no known theme plays plain.</summary>
    public ILevelTheme theme => _theme ??= PlayServices.levelTheme(themeSettings) ?? themeSettings as ILevelTheme ?? _plainTheme;

    public bool disableExplosionPowerup => _data?.disableExplosionPowerup ?? false;

    public bool tutorialExplosionPowerup => _data?.tutorialExplosionPowerup ?? false;

    public bool freeContinues => _data?.freeContinues ?? false;

    public bool overrideSingleScreenSettings => _data?.overrideSingleScreenSettings ?? false;

    public int finalShots => _data?.finalShots ?? LevelData.defaultFinalShots;

    /// <summary>
    /// Depends on the generated route, so it is meaningful only after pathPoints is filled; before
    /// that the empty array counts as a single screen. When true, the level runs without zombie or
    /// level goals.
    /// </summary>
    public bool singleScreen => pathPoints.Length < 2 && !overrideSingleScreenSettings;

    public string levelName => _levelName;

    public int levelVersion => _levelVersion;

    public int levelIndex => _levelIndex;

    public int levelId => _levelId;

    public bool initialized => _initialized;

    public int continueCount => _continueCount;

    public int rewindCount => _rewindCount;

    public int killedZombieCount => _killedZombieCount;

    public bool eventLogged => _eventLogged;

    public float twoStarThreshold => _twoStars;

    public float threeStarThreshold => _threeStars;

    public IReadOnlyList<Zombie> orderedZombies => _orderedZombies;

    public QmList<Zombie> killedZombies => _killedZombies;

    public QmList<Zombie> spawnedZombies => _spawnedZombies;

    public Zombie?[,] zombieCells => _zombies;

    public LevelGoalItem?[][] levelGoalItems => _levelGoalItems;

    public IReadOnlyList<LevelPhysicsObject> currentPhysicsObjects => _currentPhysicsObjects;

    public LevelPhysicsObject[][] physicsObjects => _physicsObjects;

    public ActiveTutorial? currentTutorial => _currentTutorial;

    public ILevelFraming? screenBounds => _screenBounds;

    public Bullet? pathBullet => _pathBullet;

    /// <summary>The box a shot may fly in: the whole block grid, with depth to spare.</summary>
    public Bounds levelBounds
    {
        get
        {
            // The base settings' physical size is preferred, then cells times scale from the grid,
            // then zero when there is no record. The box is centred on the origin, as the segments
            // in SortPhysicsObjects are.
            var s = baseSettings;
            var w = s?.physicalWidth ?? (_data is null ? 0 : grid.width * grid.scale);
            var h = s?.physicalHeight ?? (_data is null ? 0 : grid.height * grid.scale);
            return new Bounds(Vector3.Zero, new Vector3(w, h, 10));
        }
    }

    private static readonly PlainLevelTheme _plainTheme = new();

    /// <summary>
    /// Chosen on the first read of theme and then kept. A read before the record is stored would
    /// settle on the default theme and ignore the record's own.
    /// </summary>
    private ILevelTheme? _theme;

    public void AddRewindable(IRewindable r) => _rewindableObjects.Add(r);

    public void SelectPowerup(ILevelPowerup p) => selectedPowerup = p;

    public void DeselectPowerup() => selectedPowerup = null;

    public void UsePowerup()
    {
    }

    public void SetSpawner(ILevelCharacter s) => character = s;

    /// <summary>Explosions make every live zombie flinch.</summary>
    public void OnExplosion(Vector3 position)
    {
        foreach (var zombie in _orderedZombies)
        {
            // Destroyed zombies can still be in the list, so existence is tested before the object
            // is touched; inactive ones do not react.
            if (zombie.Exists && zombie.Object.ActiveInHierarchy)
                zombie.ExplosionReaction(position);
        }
    }

    public void Initialize(string n, int v, int levelInd, int levelId, LevelData d, List<SaveableObject> objects, int startingArea, bool createGridBorders)
    {
        // A second call does nothing. The flag is raised before the work starts, so a call that
        // throws part way is not repeated either.
        if (_initialized)
            return;
        _initialized = true;
        PlayServices.initializeTouches(2);
        BulletBase.Initialize();
        (_levelName, _levelVersion, _levelIndex, _levelId, _data) = (n, v, levelInd, levelId, d);
        var s = baseSettings;
        theme.BuildGrid(grid, s?.segmentWidth ?? 11, createGridBorders);
        // Must come before the goals, the shot total and the starting area, which are all derived
        // from the route points.
        pathPoints = path.GeneratePath(new SceneRouteBuilder(theme.firePoint, theme.blockade, theme.ladder, theme.chute), finalShots);
        // Zombie goals come first, then level goals; the hud receives them in this order.
        goals = singleScreen ? [] : [.. zombieGoals, .. levelGoals];
        _rampage = false;
        // Time scale is global, so it is put back to normal in case the previous scene left it
        // slowed or paused.
        Time.TimeScale = 1;
        LoadEffects();
        // The event is static and would keep this manager alive and called after its scene has
        // gone; WhenDestroyed removes the handler.
        Explosion.onExplosion += OnExplosion;
        spawnManager.LoadWeights(n, theme.spawnMarker);
        var events = new SceneObject(eventSystemName);
        eventSystem = events.Add(new InterfaceEventsSwitch());
        // A negative index means the level has no place in progress: no start is recorded and
        // there is nothing to refund.
        if (_levelIndex >= 0)
        {
            _TEMP_Progress.StartLevel(_levelIndex);
            _energySpent = true;
        }
        // Without grid borders a one-unit-thick box closes the top. The half-unit offset puts its
        // underside on the upper edge: for a height of 20 the centre is 10.5 and the box spans 10
        // to 11. The extra width of 2 lets it overhang each side by one.
        if (!createGridBorders && s is not null)
            PlainLevelTheme.AddBox(new SceneObject("_ceiling") { Layer = PhysicsLayers.Level }, new Vector3(0, s.physicalHeight * 0.5f + 0.5f, 0), new Vector3(s.physicalWidth + 2, 1, 10));
        if (itemSettings?.destructibleBlock is { } block)
            destructibleGrid.Initialize(block, theme.destructibleCollection, theme.destructibleCollectionDestroyed);
        totalShots = pathPoints.Sum(p => p.shots);
        shotsRemaining = totalShots;
        // The inner Max keeps the upper limit at zero for an empty route, since Clamp throws when
        // its maximum is below its minimum. With 4 points, a requested area of 9 becomes 3.
        currentArea = Math.Clamp(startingArea, 0, Math.Max(0, pathPoints.Length - 1));
        InitializeHud();
        // Sized before DoInitialize, which spawns the first zombies.
        _zombies = new Zombie?[s?.width ?? 0, s?.height ?? 0];
        var working = CollectRewindables(objects);
        spawnManager.CreateCollectionSpawners();
        PlaceGoalItems();
        DoInitialize();
        // Comes after the clamp of currentArea, which decides the segments that stay active.
        SortPhysicsObjects(working);
    }

    /// <summary>A level that could not be played gives back the life its start took.</summary>
    public void RefundEnergy()
    {
        // The flag is cleared before giving, so repeated calls refund once.
        if (!_energySpent)
            return;
        _energySpent = false;
        _TEMP_Progress.energy?.Give();
    }

    /// <summary>A level that never started records no result when its scene goes.</summary>
    public void MarkUnplayed() => _eventLogged = true;

    private void InitializeHud()
    {
        // Percentages are ratios, and anything below 1 counts as unset. Two stars then defaults to
        // halfway between 1 and the three-star ratio: with 1.5 for three stars it becomes 1.25.
        var three = (_data?.threeStarPercent ?? 0) < 1 ? 1.25f : _data!.threeStarPercent;
        var two = (_data?.twoStarPercent ?? 0) < 1 ? 1 + (three - 1) / 2 : _data!.twoStarPercent;
        (_twoStars, _threeStars) = (two, three);
        // The thresholds are stored above this exit, so their properties are right even when no
        // hud is attached.
        if (hud is null)
            return;
        hud.InitializeGoals(goals, OnCollectPoints);
        hud.points.Initialize(singleScreen ? [] : zombieGoals, singleScreen ? [] : levelGoals);
        hud.Initialize(this, goals, totalShots);
        hud.InitializeStars(two, three);
    }

    /// <summary>
    /// Registers the rewindable parts of the saved objects and returns the physics objects
    /// separately, for SortPhysicsObjects to spread over the segments.
    /// </summary>
    private List<LevelPhysicsObject> CollectRewindables(List<SaveableObject> objects)
    {
        var working = new List<LevelPhysicsObject>();
        var found = new List<IRewindable>();
        foreach (var saved in objects)
        {
            if (saved is null || !saved.Exists)
                continue;
            if (saved.Object.Get<LevelPhysicsObject>() is { } physics)
            {
                working.Add(physics);
                // Registered here, and skipped by type in AddRewindables, so that a physics object
                // is not rewound twice.
                _rewindableObjects.Add(physics);
            }
            AddRewindables(saved.Transform, found);
        }
        return working;
    }

    /// <summary>
    /// The rewindable parts of one saved object: its own, then those its template keeps on child objects (node
    /// collections of switches and traps). Saved objects placed under it are collected in their own turn.
    /// </summary>
    private void AddRewindables(Transform t, List<IRewindable> found)
    {
        // The caller's list is reused as scratch space at each level of the recursion, so
        // leftovers from the previous object must go first.
        found.Clear();
        t.Object.GetAll(found);
        foreach (var r in found)
        {
            if (r is not LevelPhysicsObject)
                _rewindableObjects.Add(r);
        }
        // Recursion starts only after the loop over found has ended, because each nested call
        // clears and refills that same list.
        foreach (var child in t.Children)
        {
            if (child.Object.Get<SaveableObject>() is null)
                AddRewindables(child, found);
        }
    }

    private void PlaceGoalItems()
    {
        var itemGoals = levelGoals;
        _levelGoalItems = new LevelGoalItem?[itemGoals.Length][];
        for (var i = 0; i < itemGoals.Length; i++)
        {
            // A goal without settings gets an empty row, which keeps the rows aligned with
            // levelGoals.
            var placed = itemGoals[i].settings?.SpawnItems(pathPoints, itemGoals[i].spawnCount) ?? [];
            _levelGoalItems[i] = new LevelGoalItem?[placed.Length];
            for (var k = 0; k < placed.Length; k++)
            {
                // An object that is missing or has no goal item leaves null at its index, so
                // positions still match what was placed; ForEachGoalItem skips these.
                var item = placed[k]?.Get<LevelGoalItem>();
                item?.Spawn(this);
                _levelGoalItems[i][k] = item;
            }
        }
    }

    private void DoInitialize()
    {
        var s = baseSettings;
        var scale = s?.scale ?? 1;
        if (pathPoints.Length > 0 && characterPrefab is { } prefab)
        {
            // The position is lowered by half a cell, so at a scale of 2 the character is created
            // one unit below the route point.
            var made = prefab.Clone(pathPoints[0].position - new Vector3(0, scale * 0.5f, 0), Quaternion.Identity);
            // The component may sit on the template's root or on a child; the root is preferred.
            character = made.Get<ILevelCharacter>() ?? made.GetInChildren<ILevelCharacter>();
            character?.SetManager(this);
        }
        var cameraParent = new SceneObject(cameraParentName);
        _cameraParent = cameraParent.Transform;
        // Without base settings there are no level dimensions to frame by, so a framing component
        // on the camera parent is used instead.
        ILevelFraming framing = s is not null ? new ScreenBoundsFraming(s, PhysicsLayers.SideWalls) : cameraParent.Add(new LevelFraming());
        _screenBounds = framing;
        if (pathPoints.Length > 0)
            framing.FrameCamera(pathPoints[currentArea].gridIndex, Camera.Main, _cameraParent);
        theme.Dress(this, Camera.Main);
        SpawnSectionZombies(3, moved: true, startTurn: true);
        // The hud receives OnLevelIntroduced as a callback for its introduction. With no hud or no
        // character there is nothing to introduce, so it is called directly and the level still
        // starts.
        if (hud is not null && character is not null)
            hud.IntroduceLevel(goals, character, _levelIndex, OnLevelIntroduced);
        else
            OnLevelIntroduced();
        _startTime = Time.Now;
        // An empty route has no shots to give, and the index would be out of range.
        currentShots = pathPoints.Length > 0 ? pathPoints[currentArea].shots : 0;
        _currentTutorial = TutorialAt(currentArea);
        PlayServices.breathe(0);
    }

    private void OnLevelIntroduced()
    {
        hud?.ShowHUD();
        character?.LevelStart();
        ForEachGoalItem(static item => item.CheckShowPoints());
    }

    /// <summary>
    /// Each physics object goes to the first segment its bounds touch; the three segments of the starting screen are
    /// watched, the others wait switched off until the character comes near.
    /// </summary>
    private void SortPhysicsObjects(List<LevelPhysicsObject> working)
    {
        var s = baseSettings;
        var segments = s?.segments ?? 0;
        _physicsObjects = new LevelPhysicsObject[segments][];
        var scale = s?.scale ?? 1;
        var width = s?.width ?? 0;
        var height = s?.height ?? 0;
        var sw = (s?.segmentWidth ?? 0) * scale;
        for (var j = 0; j < segments; j++)
        {
            // Centre of segment j, with the level centred on zero. For 33 cells in segments of 11
            // at scale 1, the centres are -11, 0 and 11.
            var c = -(width * scale) / 2f + sw / 2f + j * sw;
            var box = new Bounds(new Vector3(c, 0, 0), new Vector3(sw, height * scale, 1));
            var inside = new List<LevelPhysicsObject>();
            // Walks backwards because matches are removed from working during the loop; inserting
            // at the front restores their original order. Removal also means an object spanning
            // two segments belongs to the left one alone, while one touching no segment stays in
            // working and is not initialized below.
            for (var i = working.Count - 1; i >= 0; i--)
            {
                if (Touches(BoundsOf(working[i]), box))
                {
                    inside.Insert(0, working[i]);
                    working.RemoveAt(i);
                }
            }
            _physicsObjects[j] = [.. inside];
        }
        _currentPhysicsObjects.Clear();
        for (var j = 0; j < segments; j++)
        {
            foreach (var o in _physicsObjects[j])
            {
                // With currentArea 2, segments 2, 3 and 4 are watched. Objects marked
                // dontDeactivate stay on outside that range but are not added to the watched list.
                if (j >= currentArea && j < currentArea + 3)
                    _currentPhysicsObjects.Add(o);
                else if (!o.dontDeactivate)
                    o.Object.SetActive(false);
            }
        }
        ZombieGoal[] watched = singleScreen ? [] : zombieGoals;
        foreach (var segment in _physicsObjects)
        {
            // Switched-off objects are initialized too, so they are ready when they are activated
            // later.
            foreach (var o in segment)
                o.Initialize(hud?.points, watched);
        }
    }

    /// <summary>
    /// Comparisons are inclusive: boxes that merely share an edge count as touching, so an object
    /// exactly on a boundary goes to the lower segment, which is tested first.
    /// </summary>
    private static bool Touches(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>
    /// Joins the boxes of the object's renderers and those of its children, inactive ones included.
    /// An object without renderers becomes a zero-sized box at its position and can still be
    /// matched to a segment.
    /// </summary>
    public static Bounds BoundsOf(Component c)
    {
        var renderers = c.Object.GetAllInChildren<Renderer>(includeInactive: true);
        if (renderers.Count == 0)
            return new Bounds(c.Transform.Position, Vector3.Zero);
        // Starts from a real renderer's box; growing an empty one would wrongly pull the origin
        // into the result.
        var b = renderers[0].Bounds;
        for (var i = 1; i < renderers.Count; i++)
        {
            b.Encapsulate(renderers[i].Bounds.Min);
            b.Encapsulate(renderers[i].Bounds.Max);
        }
        return b;
    }

    /// <summary>
    /// An area outside the route gives no tutorial, which also covers a level without route points.
    /// </summary>
    private ActiveTutorial? TutorialAt(int area) =>
        area >= 0 && area < pathPoints.Length ? pathPoints[area].GetActiveTutorial(this) : null;

    /// <summary>
    /// Skips empty entries and destroyed items, so the actions need no checks of their own.
    /// </summary>
    private void ForEachGoalItem(Action<LevelGoalItem> action)
    {
        foreach (var items in _levelGoalItems)
        {
            foreach (var item in items)
            {
                if (item is { Exists: true })
                    action(item);
            }
        }
    }

    /// <summary>
    /// Loads the same six effects that FreeEffects releases; an effect added to one list belongs in
    /// the other as well.
    /// </summary>
    private static void LoadEffects()
    {
        Explosion.LoadParticle();
        Flame.LoadAssets();
        BloodEffect.LoadParticle();
        BloodMist.LoadParticle();
        BulletSparks.LoadParticle();
        HamburgerDestroyEffect.LoadParticle();
    }

    private static void FreeEffects()
    {
        Explosion.FreeParticle();
        Flame.FreeAssets();
        BloodEffect.FreeParticle();
        BloodMist.FreeParticle();
        BulletSparks.FreeParticle();
        HamburgerDestroyEffect.FreeParticle();
    }

    protected override void EveryFrame()
    {
        // Update returns true when the tutorial is over, and it is then dropped so that it is not
        // updated again.
        if (_currentTutorial is { } tutorial && tutorial.Update())
            _currentTutorial = null;
        if (selectedPowerup is { } powerup && character is { } c)
            powerup.UpdatePowerup(c.allowAiming, c.allowFiring);
    }

    protected override void AfterFrame()
    {
        // Without a record the goal lists below cannot be read.
        if (!_initialized)
            return;
        // Highlighted points start from zero each frame, before the hud, zombies and goal items
        // refresh their highlights.
        foreach (var goal in zombieGoals)
            goal.highlightedPoints = 0;
        hud?.points.UpdateTargetedZombies();
        hud?.points.UpdateTargetedGoalItems();
        foreach (var zombie in _orderedZombies)
        {
            if (!zombie.Exists)
                continue;
            zombie.UpdateHighlighted();
            zombie.UpdateBulletPositions(BulletBase.activeBullets);
        }
        ForEachGoalItem(static item => item.UpdateHighlighted());
        var aiming = character?.aiming ?? false;
        // The path counts as lost when there is no path bullet, when it has been destroyed, or
        // when it has left its path.
        var pathLost = _pathBullet is not { Exists: true } bullet || bullet.offPath;
        // Targets are cleared while aiming or once the path is lost, but kept while a powerup is
        // selected or the character is firing. A missing character counts as neither aiming nor
        // firing.
        if ((aiming || pathLost) && selectedPowerup is null && !(character?.firing ?? false))
        {
            hud?.points.ClearTargetedZombies();
            hud?.points.ClearTargetedGoalItems(_levelGoalItems);
        }
        // Points from physics objects wait until the turn is over.
        if (!turnInProgress)
            CollectPhysicsPoints();
        // While the character is touched, a hud with the jump scare is told the shots left and the
        // zombies are turned towards negative Z. The level with index 0 is excluded.
        if ((character?.touched ?? false) && hud is { hasJumpScare: true } h && _levelIndex != 0)
        {
            h.HoldingFire(shotsRemaining);
            foreach (var zombie in _orderedZombies)
                zombie.LookDirection(new Vector3(0, 0, -1));
        }
    }

    private void CollectPhysicsPoints()
    {
        foreach (var o in _currentPhysicsObjects)
        {
            // Destroyed objects stay in the list and are passed over.
            if (o.Exists)
                o.CollectPoints();
        }
    }

    protected override void WhenDestroyed()
    {
        // A level destroyed before its result was logged counts as quit; MarkUnplayed prevents
        // this for one that never started.
        if (_initialized && !_eventLogged)
            FinishGame(quit: true);
        FreeEffects();
        PlayServices.stopAllSounds();
        // Harmless if Initialize never ran, since removing a handler that was not added does
        // nothing.
        Explosion.onExplosion -= OnExplosion;
    }
}
