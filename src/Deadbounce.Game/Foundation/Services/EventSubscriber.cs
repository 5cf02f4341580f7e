/*
 * Passes the application's pause and focus events on to static subscribers through one component
 * that is made on demand. The static add and remove methods all obtain it from Relay, which
 * creates it when needed and returns null once quitting has begun. Listeners are held by the
 * component itself, so those of a destroyed relay are not carried over to the next.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>Relays the application's pause and focus changes to listeners that have no component of their own.</summary>
public sealed class EventSubscriber : Component, IApplicationEvents
{
    private const string ObjectName = "EventSubscriber";

    private static EventSubscriber? _instance;
    private static bool _destroyed;

    private Action<bool>? _onApplicationPause;
    private Action<bool>? _onApplicationFocus;

    /// <summary>
    /// Statics outlive a runtime reset, so both are cleared here; a _destroyed left true would keep
    /// Relay returning null in the next run.
    /// </summary>
    static EventSubscriber()
    {
        Runtime.OnReset(static () =>
        {
            _instance = null;
            _destroyed = false;
        });
    }

    protected override void WhenDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    void IApplicationEvents.WhenPaused(bool paused) => _onApplicationPause?.Invoke(paused);

    void IApplicationEvents.WhenFocusChanged(bool focused) => _onApplicationFocus?.Invoke(focused);

    /// <summary>
    /// Set on quitting rather than in WhenDestroyed, so a relay destroyed during play can still be
    /// replaced.
    /// </summary>
    void IApplicationEvents.WhenQuitting() => _destroyed = true;

    /// <summary>Ignored once the application has begun quitting, so no relay is made during teardown.</summary>
    public static void AddOnApplicationPauseListener(Action<bool> listener)
    {
        if (Relay() is { } relay)
            relay._onApplicationPause += listener;
    }

    /// <summary>
    /// Removing a listener that was never added changes nothing, though the call may create the
    /// relay.
    /// </summary>
    public static void RemoveOnApplicationPauseListener(Action<bool> listener)
    {
        if (Relay() is { } relay)
            relay._onApplicationPause -= listener;
    }

    public static void AddOnApplicationFocusListener(Action<bool> listener)
    {
        if (Relay() is { } relay)
            relay._onApplicationFocus += listener;
    }

    public static void RemoveOnApplicationFocusListener(Action<bool> listener)
    {
        if (Relay() is { } relay)
            relay._onApplicationFocus -= listener;
    }

    private static EventSubscriber? Relay()
    {
        if (_destroyed)
            return null;
        // Exists is tested as well as null, because a reference can outlast the object it points
        // to.
        if (_instance is not { Exists: true })
            CreateInstance();
        return _instance;
    }

    private static void CreateInstance()
    {
        var host = new SceneObject(ObjectName);
        _instance = host.Add<EventSubscriber>();
        host.KeepAcrossScenes();
    }
}
