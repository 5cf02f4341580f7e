/*
 * A level character for tests that fires and walks without waiting. SetManager must come before
 * Draw and Shoot, because it stores the manager and gets the path drawer from the bullet template.
 * Walks and poses asked for by the level are noted in calls, in the order they arrive.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Tests.Play;

/// <summary>A character that aims where it is told, fires at once, and walks in no time at all.</summary>
internal sealed class TestCharacter : Component, ILevelCharacter
{
    /// <summary>
    /// Must be set before SetManager and carry a Bullet whose path drawer is a
    /// BulletPathDrawerForce, or the cast there throws.
    /// </summary>
    public Template? bulletPrefab;

    public LevelManager? manager;
    public BulletPathDrawerForce? drawer;
    public readonly List<string> calls = [];

    public bool allowAiming { get; set; } = true;

    public bool allowFiring { get; set; } = true;

    public bool aiming { get; set; }

    public bool touched { get; set; }

    public bool firing => false;

    /// <summary>
    /// A fixed offset from the feet: standing at the origin, the muzzle is at (0.6, 2.4, 0).
    /// </summary>
    public Vector3 muzzle => Transform.Position + new Vector3(0.6f, 2.4f, 0);

    public void SetManager(LevelManager m)
    {
        manager = m;
        var template = bulletPrefab!.Get<Bullet>()!;
        drawer = (BulletPathDrawerForce)template.bulletMoveSettings!.GetPathDrawer(Transform, template, m.hud?.points);
    }

    public void Draw(Vector3 reticle) => drawer!.Draw(muzzle, reticle);

    /// <summary>Draws the preview at the reticle, then fires along it as the real character does on release.</summary>
    public Bullet Shoot(Vector3 reticle)
    {
        Draw(reticle);
        var bullet = bulletPrefab!.Clone().Get<Bullet>()!;
        // The manager hears of the bullet before it starts to fly.
        manager!.FireBullet(bullet);
        // The reticle must differ from the muzzle, since a zero-length direction can't be
        // normalised.
        bullet.Fire(muzzle, Vector3.Normalize(reticle - muzzle), manager.levelBounds, drawer);
        return bullet;
    }

    /// <summary>
    /// Jumps to the last point, or to the first when reversed, one unit below it. With no points
    /// the character stays put, but the callback still runs, and before this method returns.
    /// </summary>
    public float Move(SelectedPlayerPathMovePoint[] points, Action? callback, bool reverse)
    {
        calls.Add(reverse ? "walk back" : "walk");
        if (points.Length > 0)
            Transform.Position = (reverse ? points[0] : points[^1]).position - new Vector3(0, 1, 0);
        callback?.Invoke();
        return 0.5f;
    }

    public void Aim() => calls.Add("aim");

    public void Celebrate() => calls.Add("celebrate");

    public void WinLevel() => calls.Add("win");

    public void LevelStart() => calls.Add("start");
}
