using System.Collections;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// One behaviour of a level construct: activated by something that happens to the construct, it acts after an
/// optional delay, at most <see cref="useCount"/> times, only while enabled, and then activates its attached nodes.
/// Unlike bullet nodes these outlive a shot, so their counters take part in the shot rewind through a
/// <see cref="RewindableNodeCollection"/>.
/// </summary>
public class ConstructNode : Component
{
    public ConstructNode?[] attachedNodes = [];
    public float activateDelay;
    public int useCount = -1;
    public bool defaultEnabled = true;
    public bool nodeEnabled = true;

    protected int _uses;
    protected int _usesLastTurn;
    protected bool _nodeEnabledLastTurn;

    protected override void WhenCreated() => nodeEnabled = defaultEnabled;

    public virtual void Activate()
    {
        if (!TakeUse())
            return;
        if (activateDelay > 0)
            StartRoutine(DelayedActivate());
        else
            OnActivated();
    }

    public virtual void StartTurn()
    {
        _usesLastTurn = _uses;
        _nodeEnabledLastTurn = nodeEnabled;
    }

    /// <summary>Sets the counters back to the shot's start; a delayed activation, tween or routine under way goes on.</summary>
    public virtual void Rewind()
    {
        _uses = _usesLastTurn;
        nodeEnabled = _nodeEnabledLastTurn;
    }

    protected virtual void OnActivated() => ActivateAttachedNodes();

    protected void ActivateAttachedNodes()
    {
        foreach (var node in attachedNodes)
            node?.Activate();
    }

    protected virtual IEnumerator DelayedActivate()
    {
        yield return Wait.Seconds(activateDelay);
        OnActivated();
    }

    /// <summary>The gate every activation passes: enabled and within its uses. Counts the use when it lets it through.</summary>
    protected bool TakeUse()
    {
        if (!nodeEnabled || (useCount > 0 && _uses >= useCount))
            return false;
        _uses++;
        return true;
    }
}
