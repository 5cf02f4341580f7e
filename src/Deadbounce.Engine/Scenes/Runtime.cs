using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Scenes;

/// <summary>
/// The frame loop and the state behind it. Physics steps, pointer events, pending starts, input, frame hooks,
/// routines, animation, late hooks, sound, drawing, end-of-frame routines, then destruction.
/// </summary>
public static class Runtime
{
    private static readonly List<IFrameSystem>[] _systems = Enumerable.Range(0, Enum.GetValues<FramePhase>().Length).Select(_ => new List<IFrameSystem>()).ToArray();
    private static readonly List<Action> _staticResets = new();
    private static float _accumulator;

    public static SceneDirector Scenes { get; } = new();

    public static RoutineScheduler Routines { get; } = new();

    internal static Lifecycle Lifecycle { get; } = new();

    internal static Destruction Destruction { get; } = new();

    /// <summary>Per thread: the bake builds the templates of several levels side by side.</summary>
    [ThreadStatic]
    private static bool _buildingTemplate;

    internal static bool BuildingTemplate
    {
        get => _buildingTemplate;
        set => _buildingTemplate = value;
    }

    public static bool IsPaused { get; private set; }

    public static bool HasQuit { get; private set; }

    /// <summary>Exceptions caught in hooks and routines since the last reset; tests and playtests fail on any.</summary>
    public static int ExceptionCount { get; private set; }

    public static event Action<Exception, Component?>? ExceptionRaised;

    /// <summary>Raised as an object goes, for systems that index objects.</summary>
    public static event Action<SceneObject>? ObjectDestroyed;

    /// <summary>Raised by <see cref="Quit"/> after the quit notices, before everything is destroyed.</summary>
    public static event Action? Quitting;

    /// <summary>Raised as the application pauses or resumes, for systems that must act even if no frame follows.</summary>
    public static event Action<bool>? PauseChanged;

    public static void AddSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Add(system);

    public static void RemoveSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Remove(system);

    public static T? FindSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in _systems)
        {
            foreach (var s in list)
            {
                if (s is T t)
                    return t;
            }
        }
        return null;
    }

    /// <summary>Registers code that puts a class's static state back, run by <see cref="Reset"/>.</summary>
    public static void OnReset(Action reset)
    {
        if (!_staticResets.Contains(reset))
            _staticResets.Add(reset);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time, capped at 0.1 s.</summary>
    public static void Tick(float realSeconds)
    {
        Scenes.ApplyPending();
        MainThread.Poll();
        var real = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0, Time.MaximumDeltaTime) : 0;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = real;
        Time.UnscaledNow += real;
        Input.Touches.BeginFrame();
        var scaled = real * Time.TimeScale;
        RunPhysicsSteps(scaled);
        Time.ScaledTime += scaled;
        Time.Now = Time.ScaledTime;
        Time.DeltaTime = scaled;
        Time.PhysicsInterpolation = Math.Clamp(_accumulator / Time.FixedDeltaTime, 0, 1);
        RunSystems(FramePhase.PointerEvents);
        Lifecycle.RunPendingStarts();
        RunSystems(FramePhase.Input);
        Lifecycle.RunFrame();
        Routines.RunFrame();
        RunSystems(FramePhase.Animation);
        Lifecycle.RunAfterFrame();
        RunSystems(FramePhase.Audio);
        RunSystems(FramePhase.Drawing);
        Routines.RunEndOfFrame();
        Destruction.Flush();
    }

    /// <summary>Starts the game: loads the first scene so that the next frame shows it.</summary>
    public static void Start(string firstScene)
    {
        HasQuit = false;
        Scenes.Load(firstScene);
        Scenes.ApplyPending();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
        Broadcast<bool>(static (l, p) => l.WhenPaused(p), paused);
    }

    public static void SetFocus(bool focused) => Broadcast<bool>(static (l, f) => l.WhenFocusChanged(f), focused);

    /// <summary>Sends the quit notice, then destroys everything.</summary>
    public static void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Broadcast<bool>(static (l, _) => l.WhenQuitting(), false);
        Quitting?.Invoke();
        foreach (var root in Scenes.Active.Roots.ToArray())
            Destruction.DestroyNow(root);
        foreach (var root in Scenes.Kept.Roots.ToArray())
            Destruction.DestroyNow(root);
    }

    /// <summary>Puts every piece of engine and registered static state back, so one process can start the game again.</summary>
    public static void Reset()
    {
        foreach (var root in Scenes.Active.Roots.ToArray())
            Destruction.DestroyNow(root);
        foreach (var root in Scenes.Kept.Roots.ToArray())
            Destruction.DestroyNow(root);
        Lifecycle.Reset();
        Routines.Reset();
        Destruction.Reset();
        Scenes.Reset();
        Time.Reset();
        _accumulator = 0;
        IsPaused = false;
        HasQuit = false;
        ExceptionCount = 0;
        MainThread.Reset();
        Input.Touches.Reset();
        foreach (var reset in _staticResets.ToArray())
            reset();
    }

    /// <summary>Forgets systems and scenes too: for tests that wire an engine of their own.</summary>
    public static void ResetAll()
    {
        Reset();
        foreach (var list in _systems)
            list.Clear();
        Scenes.ClearBuilders();
        ObjectDestroyed = null;
        Quitting = null;
        PauseChanged = null;
        ExceptionRaised = null;
    }

    /// <summary>Builds objects that are inert parts of a template.</summary>
    public static SceneObject BuildTemplate(string name, Action<SceneObject> build)
    {
        var was = BuildingTemplate;
        BuildingTemplate = true;
        try
        {
            var root = new SceneObject(name);
            build(root);
            return root;
        }
        finally
        {
            BuildingTemplate = was;
        }
    }

    /// <summary>Builds live objects whole before any of their hooks run.</summary>
    public static T Build<T>(Func<T> build)
    {
        Lifecycle.BeginBatch();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    public static void ReportException(Exception e, Component? where, string? context = null)
    {
        ExceptionCount++;
        var place = where is null ? context ?? "engine" : $"{where.GetType().Name} on '{where.Object.Path}'{(context is null ? "" : " " + context)}";
        Log.Exception(e, place);
        ExceptionRaised?.Invoke(e, where);
    }

    internal static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            ReportException(e, c);
        }
    }

    internal static void Guard<THandler, TArg>(Component c, THandler handler, TArg arg, Action<THandler, TArg> action)
    {
        try
        {
            action(handler, arg);
        }
        catch (Exception e)
        {
            ReportException(e, c);
        }
    }

    internal static void RaiseDestroyed(SceneObject obj) => ObjectDestroyed?.Invoke(obj);

    private static void RunPhysicsSteps(float scaled)
    {
        if (Time.TimeScale <= 0)
            return;
        _accumulator += scaled;
        const float epsilon = 1e-5f;
        while (_accumulator >= Time.FixedDeltaTime - epsilon)
        {
            _accumulator = MathF.Max(0, _accumulator - Time.FixedDeltaTime);
            Time.InPhysicsStep = true;
            Time.DeltaTime = Time.FixedDeltaTime;
            Time.PhysicsTime += Time.FixedDeltaTime;
            Time.Now = Time.PhysicsTime;
            Lifecycle.RunPhysicsStep();
            RunSystems(FramePhase.PhysicsSimulation);
            Routines.RunPhysicsStep();
            Time.InPhysicsStep = false;
        }
    }

    private static void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run();
            }
            catch (Exception e)
            {
                ReportException(e, null, $"{phase} system {list[i].GetType().Name}");
            }
        }
    }

    private static void Broadcast<T>(Action<IApplicationEvents, T> action, T arg)
    {
        var targets = new List<IApplicationEvents>();
        foreach (var scene in new[] { Scenes.Kept, Scenes.Active })
        {
            foreach (var root in scene.Roots.ToArray())
                root.GetAllInChildren(targets, includeInactive: false);
        }
        foreach (var t in targets)
        {
            if (t is Component c && c.IsActiveAndEnabled)
                Guard(c, t, arg, action);
        }
    }
}
