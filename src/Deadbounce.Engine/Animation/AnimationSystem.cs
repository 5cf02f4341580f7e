using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Animation;

/// <summary>
/// Runs every live, switched-on <see cref="ClipPlayer"/> and <see cref="StateAnimator"/> once a frame after the
/// routines: advance by scaled or real time as each is set, pose, raise clip events, then the IK pass.
/// Templates never switch on, so they never animate.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<ClipPlayer?> _players = new();
    private readonly List<StateAnimator?> _animators = new();
    private bool _removed;
    private bool _running;

    /// <summary>The installed system, if any.</summary>
    public static AnimationSystem? Current => Runtime.FindSystem<AnimationSystem>();

    /// <summary>The installed system, installing it in the animation phase when there is none.</summary>
    public static AnimationSystem Ensure()
    {
        if (Current is { } system)
            return system;
        system = new AnimationSystem();
        Runtime.AddSystem(FramePhase.Animation, system);
        return system;
    }

    public int PlayerCount => Count(_players);

    public int AnimatorCount => Count(_animators);

    public void Run()
    {
        _running = true;
        try
        {
            var scaled = Time.DeltaTime;
            var unscaled = Time.UnscaledDeltaTime;
            for (var i = 0; i < _players.Count; i++)
            {
                if (_players[i] is { } p)
                    Guard(p, p.updateMode == UpdateMode.UnscaledTime ? unscaled : scaled, static (c, dt) => ((ClipPlayer)c).RunFrame(dt));
            }
            for (var i = 0; i < _animators.Count; i++)
            {
                if (_animators[i] is { } a)
                    Guard(a, a.updateMode == UpdateMode.UnscaledTime ? unscaled : scaled, static (c, dt) => ((StateAnimator)c).RunFrame(dt));
            }
            for (var i = 0; i < _animators.Count; i++)
            {
                if (_animators[i] is { } a)
                    Guard(a, 0, static (c, _) => ((StateAnimator)c).RunIK());
            }
        }
        finally
        {
            _running = false;
            Compact();
        }
    }

    internal void Add(ClipPlayer player)
    {
        if (!_players.Contains(player))
            _players.Add(player);
    }

    internal void Add(StateAnimator animator)
    {
        if (!_animators.Contains(animator))
            _animators.Add(animator);
    }

    internal void Remove(ClipPlayer player) => Remove(_players, player);

    internal void Remove(StateAnimator animator) => Remove(_animators, animator);

    private static void Guard(Component c, float dt, Action<Component, float> run)
    {
        if (!c.IsActiveAndEnabled)
            return;
        try
        {
            run(c, dt);
        }
        catch (Exception e)
        {
            Runtime.ReportException(e, c);
        }
    }

    private void Remove<T>(List<T?> list, T item) where T : class
    {
        var i = list.IndexOf(item);
        if (i < 0)
            return;
        // Nulled while running so that the loops keep their places; dropped after.
        list[i] = null;
        _removed = true;
        if (!_running)
            Compact();
    }

    private void Compact()
    {
        if (!_removed)
            return;
        _removed = false;
        _players.RemoveAll(static p => p is null);
        _animators.RemoveAll(static a => a is null);
    }

    private static int Count<T>(List<T?> list) where T : class
    {
        var n = 0;
        foreach (var x in list)
        {
            if (x is not null)
                n++;
        }
        return n;
    }
}
