using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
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
    private static readonly ConcurrentDictionary<(Type Type, Type Handler, string Method), bool> _overrides = new();

    private Dictionary<long, Pair> _contacts = new();
    private Dictionary<long, Pair> _nextContacts = new();
    private Dictionary<long, Pair> _triggers = new();
    private Dictionary<long, Pair> _nextTriggers = new();
    private readonly List<long> _keys = new();
    private readonly List<Entry> _triggerList = new();
    private readonly List<Entry> _solidList = new();
    private readonly List<Entry> _group = new();
    private readonly List<int> _groupAt = new();
    private readonly List<Entry> _groupSolids = new();
    private int _builtAt = -1;
    private static int _generation;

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
            var key = PhysicsWorld.PairKey(a.Id, b.Id);
            List<ContactPoint>? points = null;
            var hearsStay = false;
            // Points are gathered only for pairs that someone listens to; the rest are tracked by key alone.
            if (Listens<ICollisionHandler>(a) || Listens<ICollisionHandler>(b))
            {
                hearsStay = HearsContactStay(a) || HearsContactStay(b);
                // A lasting contact that no one hears stay keeps the points it started with: its next notice is its end.
                if (!hearsStay && _contacts.TryGetValue(key, out var lasting) && lasting.Points is not null)
                {
                    _nextContacts[key] = lasting;
                    continue;
                }
                points = new List<ContactPoint>(4);
                Collect(ref data, data.Contact0, ContactData.MaskContact0, a, b, points);
                Collect(ref data, data.Contact1, ContactData.MaskContact1, a, b, points);
                Collect(ref data, data.Contact2, ContactData.MaskContact2, a, b, points);
                Collect(ref data, data.Contact3, ContactData.MaskContact3, a, b, points);
                if (points.Count == 0)
                    continue;
            }
            if (a.Id > b.Id)
            {
                (a, b) = (b, a);
                for (var p = 0; points is not null && p < points.Count; p++)
                    points[p] = points[p] with { Normal = -points[p].Normal };
            }
            _nextContacts[key] = new Pair(a, b, points, hearsStay);
        }
    }

    /// <summary>Whether the collider's object, or its body's, has a contact handler that overrides the stay notice.</summary>
    private static bool HearsContactStay(Collider self)
    {
        if (HearsContactStay(self.Object))
            return true;
        return self.IsRegistered && self.AttachedBody?.Object is { } bodyObject && bodyObject != self.Object && HearsContactStay(bodyObject);
    }

    private static bool HearsContactStay(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is ICollisionHandler && !c.IsDestroyed && Overrides(c.GetType(), typeof(ICollisionHandler), nameof(ICollisionHandler.WhenCollisionStaying)))
                return true;
        }
        return false;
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
    /// Finds the overlapping pairs with a trigger on at least one side and a listener on at least one side. Triggers and
    /// solid colliders are kept in two lists sorted along x by their bounds; the lists keep their order from step to step,
    /// so that re-sorting them after a step's movement costs little. Each trigger is compared with its neighbours in both
    /// lists, and solid colliders with no trigger near are never compared with one another.
    /// </summary>
    private void FindTriggers()
    {
        _nextTriggers.Clear();
        if (_builtAt != physics.Membership)
            Rebuild();
        if (!RefreshTriggers(out var touched))
        {
            Rebuild();
            RefreshTriggers(out touched);
        }
        if (touched == 0)
            return;
        if (!RefreshSolids(touched))
        {
            Rebuild();
            RefreshTriggers(out touched);
            RefreshSolids(touched);
        }
        SortAlongX(_triggerList);
        SortAlongX(_solidList);
        var triggers = CollectionsMarshal.AsSpan(_triggerList);
        var solids = CollectionsMarshal.AsSpan(_solidList);
        // Triggers are walked in groups of one layer mask each, against the triggers and the solids on a layer in it:
        // an entry on a layer that the group does not touch is left out of the walk rather than met and turned away.
        var masks = 0;
        var layers = 0;
        Span<int> seen = stackalloc int[MaxMaskGroups];
        for (var i = 0; i < triggers.Length; i++)
        {
            ref readonly var trigger = ref triggers[i];
            if (!trigger.Live)
                continue;
            layers |= 1 << trigger.Layer;
            if (masks < 0 || seen[..masks].Contains(trigger.Touches))
                continue;
            if (masks == MaxMaskGroups)
                masks = -1;
            else
                seen[masks++] = trigger.Touches;
        }
        if (masks < 0)
        {
            WithTriggers(triggers, mask: -1);
            WithSolids(triggers, solids, mask: -1);
            return;
        }
        foreach (var mask in seen[..masks])
        {
            if ((mask & layers) != 0)
                WithTriggers(triggers, mask);
            WithSolids(triggers, solids, mask);
        }
    }

    private const int MaxMaskGroups = 8;

    /// <summary>
    /// Each live trigger of one layer mask, or every one for -1, meets the live triggers after it along x, on a layer
    /// in the mask, that start within its extent.
    /// </summary>
    private void WithTriggers(ReadOnlySpan<Entry> triggers, int mask)
    {
        _groupAt.Clear();
        for (var i = 0; i < triggers.Length; i++)
        {
            if (triggers[i].Live && (mask & (1 << triggers[i].Layer)) != 0)
                _groupAt.Add(i);
        }
        var seconds = CollectionsMarshal.AsSpan(_groupAt);
        var k = 0;
        for (var i = 0; i < triggers.Length && k < seconds.Length; i++)
        {
            ref readonly var first = ref triggers[i];
            if (!first.Live || (mask != -1 && first.Touches != mask))
                continue;
            while (k < seconds.Length && seconds[k] <= i)
                k++;
            for (var j = k; j < seconds.Length && triggers[seconds[j]].MinX <= first.MaxX; j++)
                Consider(in first, in triggers[seconds[j]]);
        }
    }

    /// <summary>
    /// One walk through the live triggers of one layer mask, or all of them for -1, and the live solids on a layer in
    /// it, both in order along x: each entry meets the entries of the other list that start within its own extent, so
    /// every pair that overlaps along x is met exactly once.
    /// </summary>
    private void WithSolids(ReadOnlySpan<Entry> allTriggers, ReadOnlySpan<Entry> allSolids, int mask)
    {
        _group.Clear();
        foreach (ref readonly var e in allTriggers)
        {
            if (e.Live && (mask == -1 || e.Touches == mask))
                _group.Add(e);
        }
        _groupSolids.Clear();
        foreach (ref readonly var e in allSolids)
        {
            if (e.Live && (mask & (1 << e.Layer)) != 0)
                _groupSolids.Add(e);
        }
        var triggers = CollectionsMarshal.AsSpan(_group);
        var solids = CollectionsMarshal.AsSpan(_groupSolids);
        int t = 0, s = 0;
        while (t < triggers.Length && s < solids.Length)
        {
            if (Before(in triggers[t], in solids[s]))
            {
                ref readonly var trigger = ref triggers[t++];
                for (var j = s; j < solids.Length && solids[j].MinX <= trigger.MaxX; j++)
                    Consider(in trigger, in solids[j]);
            }
            else
            {
                ref readonly var solid = ref solids[s++];
                for (var j = t; j < triggers.Length && triggers[j].MinX <= solid.MaxX; j++)
                    Consider(in triggers[j], in solid);
            }
        }
    }

    private void Consider(in Entry first, in Entry second)
    {
        if (!second.Live || (first.Touches & (1 << second.Layer)) == 0 || !(first.Listens || second.Listens))
            return;
        if (second.MinY > first.MaxY || second.MaxY < first.MinY)
            return;
        if (!first.HasBody && !second.HasBody)
            return;
        var (a, b) = first.Collider.Id < second.Collider.Id ? (first.Collider, second.Collider) : (second.Collider, first.Collider);
        if (!physics.MayTouch(a, b) || !ShapeQueries.Overlap(a.WorldShape, b.WorldShape))
            return;
        _nextTriggers[PhysicsWorld.PairKey(a.Id, b.Id)] = new Pair(a, b, null, first.HearsStay || second.HearsStay);
    }

    private static bool Before(in Entry p, in Entry q) => p.MinX != q.MinX ? p.MinX < q.MinX : p.Collider.Id < q.Collider.Id;

    /// <summary>
    /// Puts a list back in order along x. Between two steps most colliders keep their place, so moving each entry back
    /// past the few that overtook it costs little; after many new entries a full sort is cheaper. Either way the order
    /// is the one that the bounds and ids give, whatever order the list held before.
    /// </summary>
    private static void SortAlongX(List<Entry> list)
    {
        var entries = CollectionsMarshal.AsSpan(list);
        var moves = 0;
        for (var i = 1; i < entries.Length; i++)
        {
            if (!Before(in entries[i], in entries[i - 1]))
                continue;
            var entry = entries[i];
            var j = i - 1;
            while (j >= 0 && Before(in entry, in entries[j]))
            {
                entries[j + 1] = entries[j];
                j--;
                if (++moves > 4 * entries.Length)
                {
                    entries[j + 1] = entry;
                    entries.Sort(static (p, q) => Before(in p, in q) ? -1 : Before(in q, in p) ? 1 : 0);
                    return;
                }
            }
            entries[j + 1] = entry;
        }
    }

    /// <summary>Brings the lists in line with the world's colliders: gone ones leave, new ones join at the end, the rest keep their order.</summary>
    private void Rebuild()
    {
        _builtAt = physics.Membership;
        var mark = ++_generation;
        var colliders = physics.Colliders;
        foreach (var c in colliders)
            c.SweepMark = mark;
        Keep(_triggerList, trigger: true, mark);
        Keep(_solidList, trigger: false, mark);
        foreach (var c in colliders)
        {
            if (c.SweepMark != mark)
                continue;
            c.SweepMark = -mark;
            (c.isTrigger ? _triggerList : _solidList).Add(new Entry { Collider = c, MinX = float.NegativeInfinity });
        }
    }

    private static void Keep(List<Entry> list, bool trigger, int mark)
    {
        var kept = 0;
        var entries = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < entries.Length; i++)
        {
            var c = entries[i].Collider;
            if (c.SweepMark != mark || c.isTrigger != trigger)
                continue;
            c.SweepMark = -mark;
            entries[kept++] = entries[i];
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>Takes the triggers' bounds and listeners; false when one has stopped being a trigger. Sets the layers the live triggers touch.</summary>
    private static bool RefreshTriggersIn(List<Entry> list, out int touched)
    {
        touched = 0;
        foreach (ref var e in CollectionsMarshal.AsSpan(list))
        {
            var c = e.Collider;
            if (!c.isTrigger)
                return false;
            e.Live = c.InWorld;
            if (!e.Live)
                continue;
            Take(ref e, c);
            touched |= e.Touches;
        }
        return true;
    }

    private bool RefreshTriggers(out int touched) => RefreshTriggersIn(_triggerList, out touched);

    /// <summary>Takes the bounds of the solid colliders that some live trigger's layer touches; the others sit this step out.</summary>
    private bool RefreshSolids(int touched)
    {
        foreach (ref var e in CollectionsMarshal.AsSpan(_solidList))
        {
            var c = e.Collider;
            if (c.isTrigger)
                return false;
            e.Live = (touched & (1 << c.Layer)) != 0 && c.InWorld;
            if (e.Live)
                Take(ref e, c);
        }
        return true;
    }

    private static void Take(ref Entry e, Collider c)
    {
        var bounds = c.Bounds;
        e.MinX = bounds.Min.X;
        e.MaxX = bounds.Max.X;
        e.MinY = bounds.Min.Y;
        e.MaxY = bounds.Max.Y;
        e.Layer = c.Layer;
        e.Touches = PhysicsLayers.TouchMask(e.Layer);
        var body = c.AttachedBody;
        e.HasBody = body is not null;
        e.Listens = false;
        e.HearsStay = false;
        Hearing(c.Object, ref e);
        if (body is not null && body.Object != c.Object)
            Hearing(body.Object, ref e);
    }

    /// <summary>Whether the object has a trigger handler, and one that overrides the stay notice.</summary>
    private static void Hearing(SceneObject target, ref Entry e)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not ITriggerHandler || c.IsDestroyed)
                continue;
            e.Listens = true;
            if (HearsStay(c.GetType()))
            {
                e.HearsStay = true;
                return;
            }
        }
    }

    /// <summary>
    /// Only pairs that someone listens to carry points, and a lasting one is told only to those who hear stay; the
    /// others have nothing to tell and are not even sorted.
    /// </summary>
    private void SendContacts()
    {
        _keys.Clear();
        foreach (var (key, pair) in _nextContacts)
        {
            if (pair.Points is not null && (pair.HearsStay || !_contacts.ContainsKey(key)))
                _keys.Add(key);
        }
        foreach (var (key, pair) in _contacts)
        {
            if (pair.Points is not null && !_nextContacts.ContainsKey(key))
                _keys.Add(key);
        }
        _keys.Sort();
        foreach (var key in _keys)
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

    /// <summary>
    /// Tells starts, ends, and stays to those that hear them. A heap of burning ragdolls keeps thousands of pairs
    /// overlapping while few start or end in a step, and most handlers leave the stay notice alone.
    /// </summary>
    private void SendTriggers()
    {
        _keys.Clear();
        foreach (var (key, pair) in _nextTriggers)
        {
            if (pair.HearsStay || !_triggers.ContainsKey(key))
                _keys.Add(key);
        }
        foreach (var key in _triggers.Keys)
        {
            if (!_nextTriggers.ContainsKey(key))
                _keys.Add(key);
        }
        _keys.Sort();
        foreach (var key in _keys)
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
        var own = self.Object;
        if (own.Exists && own.ActiveInHierarchy)
            Notify(own, collision, phase);
        if (self.IsRegistered && self.AttachedBody?.Object is { } bodyObject && bodyObject != own && bodyObject.Exists && bodyObject.ActiveInHierarchy)
            Notify(bodyObject, collision, phase);
    }

    private static void Notify(SceneObject target, Collision collision, Phase phase)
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

    /// <summary>Whether the type overrides the trigger stay notice, rather than keeping the interface's empty one.</summary>
    private static bool HearsStay(Type type) => Overrides(type, typeof(ITriggerHandler), nameof(ITriggerHandler.WhenTriggerStaying));

    /// <summary>Whether the type has its own body for the handler interface's method, rather than the interface's empty one.</summary>
    private static bool Overrides(Type type, Type handler, string method) => _overrides.GetOrAdd((type, handler, method), static key =>
    {
        var map = key.Type.GetInterfaceMap(key.Handler);
        var at = Array.FindIndex(map.InterfaceMethods, m => m.Name == key.Method);
        return at < 0 || map.TargetMethods[at].DeclaringType != key.Handler;
    });

    private static bool Listens<THandler>(Collider self) where THandler : class
    {
        if (self.Object.Get<THandler>() is not null)
            return true;
        return self.IsRegistered && self.AttachedBody?.Object is { } bodyObject && bodyObject.Get<THandler>() is not null;
    }

    private enum Phase
    {
        Start,
        Stay,
        End,
    }

    private readonly record struct Pair(Collider A, Collider B, List<ContactPoint>? Points, bool HearsStay);

    /// <summary>A collider in the trigger sweep, with what this step found of it.</summary>
    private struct Entry
    {
        public Collider Collider;
        public float MinX, MaxX, MinY, MaxY;

        /// <summary>In the world, and (for a solid collider) on a layer that some live trigger touches.</summary>
        public bool Live;
        public bool HasBody;
        public int Layer;

        /// <summary>The layers its own layer touches, as a mask.</summary>
        public int Touches;

        /// <summary>Its object, or its body's object, has a trigger handler.</summary>
        public bool Listens;
        public bool HearsStay;
    }
}
