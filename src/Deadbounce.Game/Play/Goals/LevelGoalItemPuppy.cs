/*
 * Runs a puppy's life in the level: a touch by the level's own character collects it, while a
 * bullet, blast or flame loses it. Both ends only deactivate the object, so StartTurn can note
 * whether it was active and Rewind can put that back. Touch and Lose both ignore an inactive
 * puppy, so one puppy is not reported twice.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Effects;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Play.Goals;

/// <summary>A puppy: the walking character rescues it; bullets, blasts and flames destroy it; a rewind puts it back as it was.</summary>
public sealed class LevelGoalItemPuppy : LevelGoalItem, IRewindable, IBulletHitHandler, ITriggerHandler, ICollisionHandler
{
    public const float glowSeconds = 6;

    public Transform? glow;

    private bool _activeLastTurn = true;

    /// <summary>
    /// FireBullet drops rewindables that report themselves destroyed; a deactivated puppy must stay
    /// listed for Rewind to reach it.
    /// </summary>
    public bool destroyed => false;

    public override void Spawn(LevelManager m)
    {
        base.Spawn(m);
        m.AddRewindable(this);
        if (glow is not null && Ribbonlane.instance is { } tweens)
            tweens.customAction(glow, glowSeconds, DoGlowAnimation, 0, RibbonlaneEasing.Linear.EaseNone)
                .setLoopType(Ribbonlane.LoopType.RestartFromBeginning, -1);
    }

    public override void CheckShowPoints()
    {
        if (_manager?.baseSettings is not { } s || s.physicalSegmentWidth == 0)
        {
            showPoints = false;
            return;
        }
        // Half the level's width shifts x so that it counts from the left edge. With width 60 and
        // segments of 20, x = -5 gives 25 / 20 = 1.25, so the puppy shows its points in area 1.
        showPoints = _manager.currentArea == (int)MathF.Floor((Transform.Position.X + s.physicalWidth * 0.5f) / s.physicalSegmentWidth);
    }

    public static void DoGlowAnimation(Transform? tran, float t)
    {
        if (tran is null)
            return;
        tran.LocalEulerAngles = new Vector3(0, 0, Math.Clamp(t, 0, 1) * 360);
        // A triangle wave: t = 0.25 gives scale 0.75, t = 0.5 gives 1, and both ends give 0.5, so
        // the endless loop restarts without a jump.
        var s = Math.Clamp((t < 0.5f ? t : 1 - t) * 2, 0, 1);
        tran.LocalScale = Vector3.One * (0.5f + 0.5f * s);
    }

    public void Hit(BulletHitInfo info) => Lose();

    public void Explode() => Lose();

    public void Flame() => Lose();

    public void StartTurn() => _activeLastTurn = Object.ActiveSelf;

    public void Rewind() => Object.SetActive(_activeLastTurn);

    void ITriggerHandler.WhenTriggerEntered(Collider other) => Touch(other);

    void ICollisionHandler.WhenCollisionStarted(Collision collision) => Touch(collision.OtherCollider);

    private void Touch(Collider other)
    {
        if (!Object.ActiveSelf || _manager?.character is not { } character || other.Object.GetInParent<ILevelCharacter>() != character)
            return;
        _manager.hud?.points.CollectGoalItem(this, 1);
        Object.SetActive(false);
    }

    private void Lose()
    {
        if (!Object.ActiveSelf)
            return;
        Object.SetActive(false);
        HamburgerDestroyEffect.CreateEffect(Transform.Position);
        _manager?.hud?.points.DestroyGoalItem(this);
    }
}
