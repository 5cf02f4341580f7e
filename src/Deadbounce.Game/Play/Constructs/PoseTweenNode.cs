using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// A node that tweens its object to a new pose and then sets its chain off; an activation while it moves is spent
/// and ignored. A rewind of the shot that set it moving stops the tween and puts the object back in the pose it had
/// when the turn began, so the same shot moves it again instead of moving it a second time from where it stopped.
/// </summary>
public abstract class PoseTweenNode : ConstructNode
{
    private bool _animating;
    private Ribbonlane.TweenReference _tween;
    private Action? _finished;

    public bool animating => _animating;

    /// <summary>Starts the tween to the new pose; it calls <paramref name="finished"/> when it arrives.</summary>
    protected abstract Ribbonlane.TweenReference StartTween(Action finished);

    /// <summary>Keeps the pose that a rewind of this turn returns to.</summary>
    protected abstract void KeepPose();

    protected abstract void RestorePose();

    protected override void OnActivated()
    {
        if (_animating)
            return;
        _animating = true;
        Ribbonlane.init();
        _tween = StartTween(_finished ??= OnFinished);
    }

    public override void StartTurn()
    {
        base.StartTurn();
        KeepPose();
    }

    public override void Rewind()
    {
        var actedThisTurn = _uses != _usesLastTurn;
        base.Rewind();
        if (!actedThisTurn)
            return;
        _tween.stop(false);
        _animating = false;
        RestorePose();
    }

    private void OnFinished()
    {
        _animating = false;
        ActivateAttachedNodes();
    }
}
