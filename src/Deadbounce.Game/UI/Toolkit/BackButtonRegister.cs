using Deadbounce.Engine.Input;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Toolkit;

/// <summary>
/// The stack of back-key listeners. A press reaches only the newest listener, which decides
/// whether it leaves the stack. Listeners that are scene components and have been destroyed, or go
/// at the end of this frame, are dropped before a press is handed on, so a popup that went with its
/// scene can never swallow it.
/// </summary>
public sealed class BackButtonRegister : Component
{
    private const string ObjectName = "BackButtonRegister";
    private const int InitialCapacity = 10;

    private static BackButtonRegister? _instance;
    private static bool _destroyed;

    private List<IBackButtonListener> _listeners = new(InitialCapacity);

    static BackButtonRegister() => Runtime.OnReset(static () =>
    {
        _instance = null;
        _destroyed = false;
    });

    /// <summary>The register, made on first use; none once it has been destroyed at the end of the run.</summary>
    public static BackButtonRegister? instance
    {
        get
        {
            if (_destroyed)
                return null;
            if (_instance is { Exists: true })
                return _instance;
            var host = new SceneObject(ObjectName);
            host.KeepAcrossScenes();
            _instance = host.Add<BackButtonRegister>();
            _instance._listeners = new List<IBackButtonListener>(InitialCapacity);
            return _instance;
        }
    }

    public static bool created => _instance is { Exists: true };

    /// <summary>The listeners, oldest first.</summary>
    public IReadOnlyList<IBackButtonListener> listeners => _listeners;

    protected override void EveryFrame()
    {
        if (!Touches.BackPressed)
            return;
        DropDestroyed();
        if (_listeners.Count > 0)
            _listeners[^1].OnBackButtonClicked();
    }

    protected override void WhenDestroyed()
    {
        if (_instance != this)
            return;
        _instance = null;
        _destroyed = true;
    }

    public void RegisterListener(IBackButtonListener listener)
    {
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    public void UnRegisterListener(IBackButtonListener listener) => _listeners.Remove(listener);

    private void DropDestroyed() => _listeners.RemoveAll(static l => l is Component c && (!c.Exists || c.Object.IsDestroying));
}
