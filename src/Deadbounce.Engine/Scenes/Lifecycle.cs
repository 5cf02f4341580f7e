/*
 * Moves components through creation, enabling, start and retirement, using the state flags kept on
 * each component. Refresh leads to Apply, at once or when the outermost batch ends, and Apply
 * compares the wanted state with the current one and runs the hooks for the difference. Newly
 * enabled components queue for RunPendingStarts, which the frame loop calls after the physics
 * steps and before the frame hooks.
 */
namespace Deadbounce.Engine.Scenes;

/// <summary>Creates, enables, starts and registers components, in the order the engine's rules give.</summary>
internal sealed class Lifecycle
{
    private readonly HookList _frame = new();
    private readonly HookList _afterFrame = new();
    private readonly HookList _physics = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _batched = new();
    private int _batchDepth;
    private int _sequence;

    /// <summary>
    /// Each call needs a matching EndBatch, even when building throws, or later refreshes stay
    /// queued. Batches nest: only the call that brings the depth back to 0 applies them.
    /// </summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0)
            return;
        // Components added while earlier ones are being created are appended and handled in the same pass.
        for (var i = 0; i < _batched.Count; i++)
            Apply(_batched[i]);
        _batched.Clear();
    }

    public void Refresh(Component component)
    {
        if (component.IsDestroyed || component.Object.IsTemplate)
            return;
        if (_batchDepth > 0)
        {
            // The same component may be listed twice; the second Apply finds the state already
            // right and returns.
            _batched.Add(component);
            return;
        }
        Apply(component);
    }

    public void RunPendingStarts()
    {
        // Starts queued while starting run in this same pass, before any frame hook.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            // Cleared before the check, so that a component disabled while waiting is skipped now
            // but can be queued again when next enabled.
            c.StartQueued = false;
            if (c.IsStarted || !c.IsActiveAndEnabled)
                continue;
            c.IsStarted = true;
            Runtime.Guard(c, static x => x.WhenStarted());
        }
        _pendingStart.Clear();
    }

    public void RunFrame() => _frame.Run(static c => c.EveryFrame());

    public void RunAfterFrame() => _afterFrame.Run(static c => c.AfterFrame());

    public void RunPhysicsStep() => _physics.Run(static c => c.EveryPhysicsStep());

    /// <summary>Disables and destroys one component's hooks; the object's list is left to the caller.</summary>
    public void Retire(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsAwake)
        {
            component.IsAwake = false;
            Unregister(component);
            Runtime.Guard(component, static c => c.WhenDisabled());
        }
        // Set before the routines stop and the last hook runs, so a nested Retire or Refresh from
        // there returns at once. WhenDestroyed is owed only to components that had WhenCreated, so
        // one whose object was never active goes silently.
        component.IsDestroyed = true;
        Runtime.Routines.StopAll(component);
        if (component.IsCreated)
            Runtime.Guard(component, static c => c.WhenDestroyed());
    }

    public void Reset()
    {
        _frame.Clear();
        _afterFrame.Clear();
        _physics.Clear();
        _pendingStart.Clear();
        _batched.Clear();
        _batchDepth = 0;
    }

    private void Apply(Component c)
    {
        if (c.IsDestroyed || !c.Object.Exists || c.Object.IsTemplate)
            return;
        var objectActive = c.Object.ActiveInHierarchy;
        if (objectActive && !c.IsCreated)
        {
            // Set before the hook, so that a Refresh from inside WhenCreated cannot run it a
            // second time.
            c.IsCreated = true;
            c.Sequence = ++_sequence;
            Runtime.Guard(c, static x => x.WhenCreated());
            if (c.IsDestroyed)
                return;
        }
        // Enabled is read after WhenCreated, so a component that turns itself off there gets
        // neither WhenEnabled nor WhenDisabled.
        var shouldBeAwake = objectActive && c.Enabled && c.IsCreated;
        if (shouldBeAwake == c.IsAwake)
            return;
        c.IsAwake = shouldBeAwake;
        if (shouldBeAwake)
        {
            // Entering the lists before the start is harmless, as HookList.Run skips components
            // until IsStarted is set.
            Register(c);
            Runtime.Guard(c, static x => x.WhenEnabled());
            if (!c.IsStarted && !c.StartQueued)
            {
                c.StartQueued = true;
                _pendingStart.Add(c);
            }
        }
        else
        {
            Unregister(c);
            Runtime.Guard(c, static x => x.WhenDisabled());
        }
    }

    private void Register(Component c)
    {
        var (hooks, order) = HookSets.For(c.GetType());
        if ((hooks & HookSet.Frame) != 0)
            _frame.Add(c, order);
        if ((hooks & HookSet.AfterFrame) != 0)
            _afterFrame.Add(c, order);
        if ((hooks & HookSet.PhysicsStep) != 0)
            _physics.Add(c, order);
    }

    private void Unregister(Component c)
    {
        if ((c.Hooks & HookSet.Frame) != 0)
            _frame.Remove(c);
        if ((c.Hooks & HookSet.AfterFrame) != 0)
            _afterFrame.Remove(c);
        if ((c.Hooks & HookSet.PhysicsStep) != 0)
            _physics.Remove(c);
    }
}
