using System.Collections.Concurrent;
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Jitter2;
using Jitter2.Dynamics;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// Finds the touching and overlapping pairs after each step and sends the start, stay and end notices, in the order of the
/// pairs' collider ids so that every run sends them alike.
/// </summary>
internal sealed class PairNotices(PhysicsWorld physics)
{
    private static readonly ConcurrentDictionary<Type, bool> _hearsStay = new();

    private Dictionary<long, Pair> _contacts = new();
    private Dictionary<long, Pair> _nextContacts = new();
    private Dictionary<long, Pair> _triggers = new();
    private Dictionary<long, Pair> _nextTriggers = new();
    private readonly List<long> _keys = new();
    private readonly List<(float MinX, float MaxX, float MinY, float MaxY, Collider Collider)> _sweep = new();

    public void Run(World world, Dictionary<ulong, Collider> byShape)
    {
        FindContacts(world, byShape);
        FindTriggers();
        SendContacts();
        SendTriggers();
    }

    private void FindContacts(World world, Dictionary<ulong, Collider> byShape)
    {
        _nextContacts.Clear();
        var contacts = world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if ((data.UsageMask & 0xFF) == 0)
                continue;
            if (!byShape.TryGetValue(data.Key.Key1, out var a) || !byShape.TryGetValue(data.Key.Key2, out var b))
                continue;
            if (!a.InWorld || !b.InWorld)
                continue;
            List<ContactPoint>? points = null;
            // Points are gathered only for pairs that someone listens to; the rest are tracked by key alone.
            if (Listens<ICollisionHandler>(a) || Listens<ICollisionHandler>(b))
            {
                points = new List<ContactPoint>(4);
                Collect(ref data, data.Contact0, ContactData.MaskContact0, a, b, points);
                Collect(ref data, data.Contact1, ContactData.MaskContact1, a, b, points);
                Collect(ref data, data.Contact2, ContactData.MaskContact2, a, b, points);
                Collect(ref data, data.Contact3, ContactData.MaskContact3, a, b, points);
                if (points.Count == 0)
                    continue;
            }
            var key = PhysicsWorld.PairKey(a.Id, b.Id);
            if (a.Id > b.Id)
            {
                (a, b) = (b, a);
                for (var p = 0; points is not null && p < points.Count; p++)
                    points[p] = points[p] with { Normal = -points[p].Normal };
            }
            _nextContacts[key] = new Pair(a, b, points);
        }
    }

    /// <summary>
    /// Adds one live contact point, with its normal turned to push <paramref name="a"/> away from <paramref name="b"/>.
    /// A contact that the solver foresees for this step counts as started, so its notice carries the speed of the impact.
    /// </summary>
    private static void Collect(ref ContactData data, in ContactData.Contact contact, uint mask, Collider a, Collider b, List<ContactPoint> into)
    {
        var bodyA = a.SimOwner ?? a.StaticBody;
        var bodyB = b.SimOwner ?? b.StaticBody;
        if ((data.UsageMask & (mask | (mask << 4))) == 0 || bodyA is null || bodyB is null)
            return;
        var pa = ShapeQueries.V(bodyA.Position) + ShapeQueries.V(contact.RelativePosition1);
        var pb = ShapeQueries.V(bodyB.Position) + ShapeQueries.V(contact.RelativePosition2);
        var normal = ShapeQueries.V(contact.Normal);
        var separation = -Vector3.Dot(pa - pb, normal);
        // Face the normal from b's side toward a, whichever way the library stored it.
        var toA = ShapeQueries.V(bodyA.Position) - ShapeQueries.V(bodyB.Position);
        if (Vector3.Dot(normal, toA) < 0)
            normal = -normal;
        into.Add(new ContactPoint((pa + pb) * 0.5f, normal, separation));
    }

    /// <summary>
    /// Sorts the colliders along x by their bounds and sweeps, so that only neighbours are compared: zombies carry many
    /// trigger colliders, and comparing every trigger with every collider would grow with their product.
    /// </summary>
    private void FindTriggers()
    {
        _nextTriggers.Clear();
        _sweep.Clear();
        var anyTrigger = false;
        foreach (var c in physics.Colliders)
        {
            if (!c.InWorld)
                continue;
            anyTrigger |= c.isTrigger;
            var bounds = c.Bounds;
            _sweep.Add((bounds.Min.X, bounds.Max.X, bounds.Min.Y, bounds.Max.Y, c));
        }
        if (!anyTrigger)
            return;
        _sweep.Sort(static (p, q) => p.MinX != q.MinX ? p.MinX.CompareTo(q.MinX) : p.Collider.Id.CompareTo(q.Collider.Id));
        for (var i = 0; i < _sweep.Count; i++)
        {
            var (_, maxX, minY, maxY, first) = _sweep[i];
            for (var j = i + 1; j < _sweep.Count && _sweep[j].MinX <= maxX; j++)
            {
                // Colliders stacked in one column share their x range: their heights part most of them cheaply.
                if (_sweep[j].MinY > maxY || _sweep[j].MaxY < minY)
                    continue;
                var second = _sweep[j].Collider;
                if (!first.isTrigger && !second.isTrigger)
                    continue;
                if (first.AttachedBody is null && second.AttachedBody is null)
                    continue;
                if (!physics.MayTouch(first, second) || !ShapeQueries.Overlap(first.WorldShape, second.WorldShape))
                    continue;
                var (a, b) = first.Id < second.Id ? (first, second) : (second, first);
                _nextTriggers[PhysicsWorld.PairKey(a.Id, b.Id)] = new Pair(a, b, null);
            }
        }
    }

    private void SendContacts()
    {
        foreach (var key in SortedKeys(_contacts, _nextContacts))
        {
            var was = _contacts.TryGetValue(key, out var old);
            var now = _nextContacts.TryGetValue(key, out var pair);
            if (now)
                Deliver(pair, was ? Phase.Stay : Phase.Start);
            else
                Deliver(old, Phase.End);
        }
        (_contacts, _nextContacts) = (_nextContacts, _contacts);
    }

    private void SendTriggers()
    {
        foreach (var key in SortedKeys(_triggers, _nextTriggers))
        {
            var was = _triggers.TryGetValue(key, out var old);
            var now = _nextTriggers.TryGetValue(key, out var pair);
            var (a, b) = now ? (pair.A, pair.B) : (old.A, old.B);
            var phase = now ? (was ? Phase.Stay : Phase.Start) : Phase.End;
            Notify(a, b, phase);
            Notify(b, a, phase);
        }
        (_triggers, _nextTriggers) = (_nextTriggers, _triggers);
    }

    private List<long> SortedKeys(Dictionary<long, Pair> before, Dictionary<long, Pair> after)
    {
        _keys.Clear();
        _keys.AddRange(after.Keys);
        foreach (var key in before.Keys)
        {
            if (!after.ContainsKey(key))
                _keys.Add(key);
        }
        _keys.Sort();
        return _keys;
    }

    private static void Deliver(Pair pair, Phase phase)
    {
        if (pair.Points is not { } points)
            return;
        var flipped = new List<ContactPoint>(points.Count);
        var normal = Vector3.Zero;
        foreach (var p in points)
        {
            flipped.Add(p with { Normal = -p.Normal });
            normal += p.Normal;
        }
        normal = Maths.Vectors.Normalized(normal);
        var va = pair.A.AttachedBody?.VelocityBeforeStep ?? Vector3.Zero;
        var vb = pair.B.AttachedBody?.VelocityBeforeStep ?? Vector3.Zero;
        Notify(pair.A, new Collision(pair.A, pair.B, points, normal, vb - va), phase);
        Notify(pair.B, new Collision(pair.B, pair.A, flipped, -normal, va - vb), phase);
    }

    private static void Notify(Collider self, Collision collision, Phase phase)
    {
        foreach (var target in Targets(self))
        {
            switch (phase)
            {
                case Phase.Start:
                    target.Send<ICollisionHandler, Collision>(static (h, c) => h.WhenCollisionStarted(c), collision);
                    break;
                case Phase.Stay:
                    target.Send<ICollisionHandler, Collision>(static (h, c) => h.WhenCollisionStaying(c), collision);
                    break;
                default:
                    target.Send<ICollisionHandler, Collision>(static (h, c) => h.WhenCollisionEnded(c), collision);
                    break;
            }
        }
    }

    private static void Notify(Collider self, Collider other, Phase phase)
    {
        var own = self.Object;
        var bodyObject = self.IsRegistered ? self.AttachedBody?.Object : null;
        if (bodyObject == own)
            bodyObject = null;
        Notify(own, other, phase);
        if (bodyObject is not null)
            Notify(bodyObject, other, phase);
    }

    private static void Notify(SceneObject target, Collider other, Phase phase)
    {
        if (!Hears(target, phase) || !target.Exists || !target.ActiveInHierarchy)
            return;
        switch (phase)
        {
            case Phase.Start:
                target.Send<ITriggerHandler, Collider>(static (h, c) => h.WhenTriggerEntered(c), other);
                break;
            case Phase.Stay:
                target.Send<ITriggerHandler, Collider>(static (h, c) => h.WhenTriggerStaying(c), other);
                break;
            default:
                target.Send<ITriggerHandler, Collider>(static (h, c) => h.WhenTriggerExited(c), other);
                break;
        }
    }

    /// <summary>
    /// Whether a trigger handler of the object hears this phase. Most handlers only want the entry: a heap of burning
    /// ragdolls keeps thousands of pairs overlapping, and a stay notice that nobody overrides is skipped.
    /// </summary>
    private static bool Hears(SceneObject target, Phase phase)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is ITriggerHandler && !c.IsDestroyed && (phase != Phase.Stay || HearsStay(c.GetType())))
                return true;
        }
        return false;
    }

    /// <summary>Whether the type overrides the stay notice, rather than keeping the interface's empty one.</summary>
    private static bool HearsStay(Type type) => _hearsStay.GetOrAdd(type, static t =>
    {
        var map = t.GetInterfaceMap(typeof(ITriggerHandler));
        var at = Array.FindIndex(map.InterfaceMethods, m => m.Name == nameof(ITriggerHandler.WhenTriggerStaying));
        return at < 0 || map.TargetMethods[at].DeclaringType != typeof(ITriggerHandler);
    });

    private static bool Listens<THandler>(Collider self) where THandler : class
    {
        if (self.Object.Get<THandler>() is not null)
            return true;
        return self.IsRegistered && self.AttachedBody?.Object is { } bodyObject && bodyObject.Get<THandler>() is not null;
    }

    /// <summary>The collider's object, then its body's object when that is another one; inactive or gone objects hear nothing.</summary>
    private static IEnumerable<SceneObject> Targets(Collider self)
    {
        var own = self.Object;
        if (own.Exists && own.ActiveInHierarchy)
            yield return own;
        if (self.IsRegistered && self.AttachedBody?.Object is { } bodyObject && bodyObject != own && bodyObject.Exists && bodyObject.ActiveInHierarchy)
            yield return bodyObject;
    }

    private enum Phase
    {
        Start,
        Stay,
        End,
    }

    private readonly record struct Pair(Collider A, Collider B, List<ContactPoint>? Points);
}
