using System.Collections;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data on a scene object. Authored fields are public and set before
/// <see cref="WhenCreated"/>; hooks are called only when overridden.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public bool Exists => !IsDestroyed && Object.Exists;

    /// <summary>False once destroyed, or when it is a part of a template.</summary>
    public bool IsLive => Exists && !Object.IsTemplate;

    public bool IsActiveAndEnabled => _enabled && IsLive && Object.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (Object is not null)
                Runtime.Lifecycle.Refresh(this);
        }
    }

    internal bool IsDestroyed;
    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsAwake;
    internal bool StartQueued;
    internal int Sequence;

    /// <summary>Its routines that are running.</summary>
    internal int RunningRoutines;
    internal HookSet Hooks;

    public T? Get<T>() where T : class => Object.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Object.GetInChildren<T>(includeInactive);

    public T? GetInParent<T>() where T : class => Object.GetInParent<T>();

    public bool TryGet<T>(out T component) where T : class => Object.TryGet(out component);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Runtime.Destruction.Destroy(this);

    /// <summary>Runs at once up to the first wait. Ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Once, when first active, with authored fields set.</summary>
    protected internal virtual void WhenCreated()
    {
    }

    protected internal virtual void WhenEnabled()
    {
    }

    protected internal virtual void WhenDisabled()
    {
    }

    /// <summary>Once, before the first frame of this component.</summary>
    protected internal virtual void WhenStarted()
    {
    }

    protected internal virtual void EveryFrame()
    {
    }

    protected internal virtual void AfterFrame()
    {
    }

    protected internal virtual void EveryPhysicsStep()
    {
    }

    protected internal virtual void WhenDestroyed()
    {
    }

    /// <summary>After a clone copies authored fields: for components that hold their own buffers.</summary>
    protected internal virtual void WhenCloned(Component original)
    {
    }

    public override string ToString() => $"{GetType().Name} on '{(Object is null ? "?" : Object.Path)}'";
}
