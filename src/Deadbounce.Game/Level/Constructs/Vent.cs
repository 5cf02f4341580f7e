/*
 * Tracks two sets of bodies, those inside the steam column and those touching the vent, and pushes
 * them along the vent's own up axis. VentCollision reports the column's bodies, while the
 * collision callbacks gather the touching ones; both lists are kept up whether the vent is open or
 * closed. Hit turns a closed vent open, and from then on the physics step does the blowing.
 * StartTurn snapshots the open flag and both lists, and Rewind puts that snapshot back.
 */
using System.Numerics;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Collections;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>
/// A steam vent. Open, it blows every loose body in its steam column upward each physics step; closed, a bullet hit
/// bursts it open, kicks what rests on it once and starts the steam. Its two stored forces are read but the vent blows
/// with its template's own.
/// </summary>
public sealed class Vent : RewindableSaveableObject, IBulletHitHandler, ICollisionHandler
{
    public const int itemCapacity = 20;
    public const string burstSound = "steam_burst";
    public const string hissSound = "steam_hiss";

    public bool autoActivate;
    public float immediateForce = 8;
    public float ventForce = 30;
    public SceneObject? closed;
    public SceneObject? open;
    public ParticleSystem? explosionParticle;
    public ParticleSystem? steamParticle;

    private bool _activated;
    private QmList<Body> _triggerItems = new(itemCapacity);
    private QmList<Body> _collidedItems = new(itemCapacity);
    private bool _activatedLastTurn;
    private QmList<Body> _lastTurnTriggerItems = new(itemCapacity);
    private QmList<Body> _lastTurnCollidedItems = new(itemCapacity);

    public override bool destroyed => !Exists;

    public bool activated => _activated;

    public int triggerCount => _triggerItems.Count;

    public int collidedCount => _collidedItems.Count;

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        writer.Write(autoActivate);
        writer.Write(immediateForce);
        writer.Write(ventForce);
    }

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        autoActivate = LevelRecords.ReadBool(reader);
        // Both floats must still be consumed: skipping them would leave the reader eight bytes
        // short for whatever is read next.
        _ = reader.ReadSingle();
        _ = reader.ReadSingle();
    }

    public override void OnPlay()
    {
        _activated = autoActivate;
        _triggerItems = new QmList<Body>(itemCapacity);
        _collidedItems = new QmList<Body>(itemCapacity);
        _lastTurnTriggerItems = new QmList<Body>(itemCapacity);
        _lastTurnCollidedItems = new QmList<Body>(itemCapacity);
        ShowState();
        // A vent that starts open only gets its steam, without the burst, kick or sounds of a hit.
        if (_activated)
            steamParticle?.Play();
    }

    protected override void EveryPhysicsStep()
    {
        if (!_activated)
            return;
        Push(_triggerItems, Transform.Up * ventForce, ForceMode.Force);
    }

    void ICollisionHandler.WhenCollisionStarted(Collision collision)
    {
        // One entry per body, since Push adds the force once for each entry.
        if (collision.OtherBody is { } body && !_collidedItems.Contains(body))
            _collidedItems.Add(body);
    }

    void ICollisionHandler.WhenCollisionEnded(Collision collision)
    {
        if (collision.OtherBody is { } body)
            _collidedItems.Remove(body);
    }

    public void AddTriggerCollider(Collider other)
    {
        // The body is looked up on the collider's own object; a collider without one is ignored.
        if (other.Object.Get<Body>() is { } body && !_triggerItems.Contains(body))
            _triggerItems.Add(body);
    }

    public void RemoveTriggerCollider(Collider other)
    {
        if (other.Object.Get<Body>() is { } body)
            _triggerItems.Remove(body);
    }

    /// <summary>A closed vent bursts open: one kick for what rests on it, then steam.</summary>
    public void Hit(BulletHitInfo info)
    {
        // An open vent ignores further hits, so the kick comes once per opening; a rewind to
        // closed allows another.
        if (_activated)
            return;
        _activated = true;
        ShowState();
        // Only touching bodies get this kick; those in the column are pushed from the next physics
        // step, now that the flag is set.
        Push(_collidedItems, Transform.Up * immediateForce, ForceMode.Impulse);
        explosionParticle?.Play();
        steamParticle?.Play();
        Play.Level.PlayServices.playSound(burstSound);
        Play.Level.PlayServices.playSound(hissSound);
    }

    public override void StartTurn()
    {
        _activatedLastTurn = _activated;
        Copy(_triggerItems, _lastTurnTriggerItems);
        Copy(_collidedItems, _lastTurnCollidedItems);
    }

    public override void Rewind()
    {
        // The lists are restored before the early return, because bodies may have come or gone
        // while the vent stayed open or closed.
        Copy(_lastTurnTriggerItems, _triggerItems);
        Copy(_lastTurnCollidedItems, _collidedItems);
        if (_activated == _activatedLastTurn)
            return;
        _activated = _activatedLastTurn;
        ShowState();
        if (_activated)
            steamParticle?.Play();
        else
            steamParticle?.Stop();
    }

    private void ShowState()
    {
        closed?.SetActive(!_activated);
        open?.SetActive(_activated);
    }

    /// <summary>Bodies that no longer exist are dropped on the way.</summary>
    private static void Push(QmList<Body> items, Vector3 force, ForceMode mode)
    {
        // Runs backwards so that a removal shifts only entries already checked: dropping index 1
        // of 3 moves index 2 down, which was visited first.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (!items[i].Exists)
                items.RemoveAt(i);
        }
        for (var i = 0; i < items.Count; i++)
            items[i].AddForce(force, mode);
    }

    private static void Copy(QmList<Body> from, QmList<Body> to)
    {
        // Refills the target rather than sharing the list, so later arrivals and departures leave
        // the snapshot unchanged.
        to.Clear();
        for (var i = 0; i < from.Count; i++)
            to.Add(from[i]);
    }
}
