/*
 * Defers the removal of objects and components to Flush at the end of the frame, which carries it
 * out through the DestroyNow overloads. Delayed objects wait in a list of their own and join the
 * ordinary queue once due. Lifecycle.Retire runs the closing hooks, while the code here takes the
 * component off its object and the object out of its parent and scene.
 */
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Scenes;

/// <summary>Destroys objects and components at the end of the frame, after a delay, or at once.</summary>
internal sealed class Destruction
{
    private readonly List<SceneObject> _queued = new();
    private readonly List<Component> _queuedComponents = new();
    private readonly List<(SceneObject Target, float At)> _delayed = new();

    public void Destroy(SceneObject target)
    {
        if (!target.Exists || target.IsDestroying)
            return;
        target.IsDestroying = true;
        _queued.Add(target);
    }

    /// <summary>
    /// Counts in scaled time: a delay of 2 asked for at 10 falls due at the first flush with
    /// ScaledTime at 12 or more. The target is not marked meanwhile, so it may go sooner.
    /// </summary>
    public void Destroy(SceneObject target, float delaySeconds)
    {
        if (delaySeconds <= 0)
            Destroy(target);
        else if (target.Exists)
            _delayed.Add((target, Time.ScaledTime + delaySeconds));
    }

    public void Destroy(Component component)
    {
        if (!component.IsDestroyed)
            _queuedComponents.Add(component);
    }

    public void DestroyNow(SceneObject target)
    {
        if (!target.Exists)
            return;
        // Children first, as they may rely on their parent while they go.
        for (var i = target.Transform.ChildCount - 1; i >= 0; i--)
            DestroyNow(target.Transform.GetChild(i).Object);
        var components = target.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            Runtime.Lifecycle.Retire(components[i]);
        Runtime.Routines.StopAllOn(target);
        target.MarkGone();
        target.Transform.Parent?.RemoveChildForDestroy(target.Transform);
        target.Scene?.RemoveRoot(target);
        Runtime.RaiseDestroyed(target);
    }

    public void DestroyNow(Component component)
    {
        Runtime.Lifecycle.Retire(component);
        component.Object.RemoveComponent(component);
    }

    /// <summary>Runs at the end of every frame.</summary>
    public void Flush()
    {
        // Due targets are queued before the queue is drained, so they go in this same flush.
        // Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (Time.ScaledTime >= _delayed[i].At)
            {
                Destroy(_delayed[i].Target);
                _delayed.RemoveAt(i);
            }
        }
        for (var i = 0; i < _queuedComponents.Count; i++)
            DestroyNow(_queuedComponents[i]);
        _queuedComponents.Clear();
        // Hooks run here may queue more.
        for (var i = 0; i < _queued.Count; i++)
            DestroyNow(_queued[i]);
        _queued.Clear();
    }

    public void Reset()
    {
        _queued.Clear();
        _queuedComponents.Clear();
        _delayed.Clear();
    }
}
