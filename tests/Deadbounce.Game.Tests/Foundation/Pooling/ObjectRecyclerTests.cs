/*
 * Checks the object pool through Spark, a pooled component that records which hooks ran on it. A
 * template gets its pool from CreateRecycler, GetNext hands out clones, and Free or FreeActive
 * gives them back. The tests follow objects between the pool's active and inactive lists and pin
 * the order in which they are reused. The last test compares random draws from equal seeds to show
 * that a spare made in advance behaves like a clone made on demand.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Pooling;

[Collection(RuntimeCollection.Name)]
public sealed class ObjectRecyclerTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Builds a template with a Spark and gives it a pool of count clones. The template itself is
    /// not handed out; each clone refers back to it through original. With allowNew false the pool
    /// stays at count and takes back objects in use.
    /// </summary>
    private static Spark SparkTemplate(int count, bool allowNew, Transform? parent = null)
    {
        var template = Template.Build("spark", root => root.Add<Spark>()).Get<Spark>()!;
        template.CreateRecycler(count, allowNew, parent);
        return template;
    }

    [Fact]
    public void A_full_pool_without_growth_hands_out_its_oldest_object_after_freeing_it()
    {
        var template = SparkTemplate(3, allowNew: false);
        var first = template.GetNext();
        var second = template.GetNext();
        var third = template.GetNext();

        // All three are in use and the pool may not grow, so the one handed out longest ago is
        // taken back.
        var fourth = template.GetNext();

        Assert.Same(first, fourth);
        // "add" comes from joining the pool and the first "recycled" from the first hand-out. The
        // fourth request then frees the object before handing it out again, so a stolen object
        // gets the same clean-up as one returned normally.
        Assert.Equal(["add", "recycled", "free", "recycled"], ((Spark)first).calls);
        Assert.Equal(3, template.recycler!.activeObjectCount);
        // The active list runs from newest to oldest, so the reused object moves to the front.
        Assert.Same(first, template.recycler.activeObjects.First!.Value);
        Assert.Distinct(new[] { first, second, third });
    }

    [Fact]
    public void A_growing_pool_makes_one_clone_per_request_when_nothing_is_free()
    {
        // One clone is there from the start; the other three requests must each add one.
        var template = SparkTemplate(1, allowNew: true);

        var handedOut = Enumerable.Range(0, 4).Select(_ => template.GetNext()).ToList();

        Assert.Equal(4, handedOut.Distinct().Count());
        Assert.Equal(4, template.recycler!.activeObjectCount);
        Assert.All(handedOut, o => Assert.Equal("spark(Clone)", o.Name));
        Assert.All(handedOut, o => Assert.Same(template, o.original));
    }

    [Fact]
    public void Freed_objects_are_parked_deactivated_under_the_pool_parent_and_freeing_twice_changes_nothing()
    {
        var parent = new SceneObject("pool").Transform;
        var template = SparkTemplate(2, allowNew: false, parent);
        var spark = template.GetNext(new Vector3(3, 4, 0), Quaternion.Identity);
        Assert.True(spark.Object.ActiveSelf);
        Assert.Equal(new Vector3(3, 4, 0), spark.Transform.Position);

        spark.Free();
        // Counted after the first Free, so that the second one is shown to run no further hook.
        var calls = ((Spark)spark).calls.Count;
        spark.Free();

        Assert.False(spark.Object.ActiveSelf);
        Assert.Equal(RecycleableObject.ParkingPosition, spark.Transform.Position);
        Assert.Same(parent, spark.Transform.Parent);
        Assert.Equal(calls, ((Spark)spark).calls.Count);
        Assert.Equal(0, template.recycler!.activeObjectCount);
    }

    [Fact]
    public void An_object_freed_but_left_visible_is_handed_out_first()
    {
        var template = SparkTemplate(3, allowNew: false);
        var a = template.GetNext();
        var b = template.GetNext();
        // Leaves b and the third clone inactive, so the next request has several free objects to
        // choose from.
        b.Free();

        // FreeActive returns the object to the pool but leaves its scene object switched on. Such
        // an object is preferred over the inactive ones, even though b was freed earlier.
        a.FreeActive();
        Assert.True(a.Object.ActiveSelf);
        Assert.Same(a, template.GetNext());

        a.FreeActive();
        // Switches off objects that were freed but left visible and puts them at the front of the
        // inactive list.
        template.recycler!.FreeActiveObjects();
        Assert.False(a.Object.ActiveSelf);
        Assert.Same(a, template.recycler.inactiveObjects.First!.Value);
    }

    [Fact]
    public void A_second_pool_request_keeps_the_first_and_free_all_returns_everything()
    {
        var template = SparkTemplate(2, allowNew: false);
        var pool = template.recycler;
        // Size, growth and parent could all differ from the first request; the existing pool must
        // survive unchanged.
        template.CreateRecycler(10, true, null);
        Assert.Same(pool, template.recycler);

        template.GetNext();
        template.GetNext();
        var visited = new List<RecycleableObject>();
        // Has to come before FreeAll, which empties the active list.
        pool!.OperateOnActiveObjects(visited.Add);
        pool.FreeAll();

        Assert.Equal(2, visited.Count);
        Assert.Equal(0, pool.activeObjectCount);
        Assert.Equal(2, pool.inactiveObjects.Count);

        // Only the link from template to pool goes; the clones themselves still exist right
        // afterwards.
        template.DestroyRecycler();
        Assert.Null(template.recycler);
        Assert.True(visited[0].Exists);
    }

    [Fact]
    public void GetNext_under_a_parent_keeps_the_world_position_or_takes_a_local_pose()
    {
        var template = SparkTemplate(2, allowNew: false);
        var holder = new SceneObject("holder").Transform;
        holder.Position = new Vector3(10, 0, 0);

        var kept = template.GetNext(holder);
        // A pose given with a parent is local: 1 on top of the holder's 10 gives x = 11. Without a
        // pose, the object keeps its world position under the new parent.
        var placed = template.GetNext(holder, new Vector3(1, 2, 0), Quaternion.Identity);

        Assert.Same(holder, kept.Transform.Parent);
        // A clone that was never freed still stands where its template stood.
        Assert.Equal(Vector3.Zero, kept.Transform.Position);
        Assert.Equal(new Vector3(11, 2, 0), placed.Transform.Position);
    }

    /// <summary>A pooled spark with a particle system, whose start draws its seed from the game's random source.</summary>
    private static Spark GlowingSparkTemplate()
    {
        var template = Template.Build("glow", root =>
        {
            root.Add<Spark>();
            root.Add(new ParticleSystem());
        }).Get<Spark>()!;
        // With one clone and growth allowed, the second request in a row has to make a new clone
        // unless spares are waiting.
        template.CreateRecycler(1, allowNew: true, null);
        return template;
    }

    /// <summary>The game's next random draw after handing out one object from a fresh seed.</summary>
    private static float DrawAfterHandingOut(Spark template, out RecycleableObject handedOut)
    {
        // With the same seed, the value returned depends on how many draws the hand-out used up,
        // so equal results mean equal use of the random source.
        Rng.Seed(7);
        handedOut = template.GetNext();
        return Rng.Value;
    }

    [Fact]
    public void Spares_sleep_without_hooks_or_draws_and_are_handed_out_after_the_free_objects_as_a_new_clone_would_be()
    {
        var grown = GlowingSparkTemplate();
        // Uses up the only ready clone, so that the measured hand-out has to make a new one.
        grown.GetNext();
        var expected = DrawAfterHandingOut(grown, out var clone);

        var spared = GlowingSparkTemplate();
        // The first draw after seeding with 7 is taken once with AddSpares in between and once
        // without. If they match, making spares drew nothing.
        Rng.Seed(7);
        spared.recycler!.AddSpares(2);
        var unmoved = Rng.Value;
        Rng.Seed(7);
        Assert.Equal(Rng.Value, unmoved);
        // Position 0 holds the clone the pool was created with; the spares queue behind it.
        var spares = spared.recycler.inactiveObjects.Skip(1).ToList();
        Assert.Equal(2, spares.Count);
        Assert.All(spares, o => Assert.False(o.Object.ActiveSelf));
        Assert.All(spares, o => Assert.False(o.Object.Get<ParticleSystem>()!.IsPlaying));
        // A spare has joined the pool but has been neither handed out nor freed, so "add" must
        // stand alone.
        Assert.All(spares, o => Assert.Equal(["add"], ((Spark)o).calls));

        // Takes the ordinary free clone, which leaves only spares for the measured hand-out.
        var first = spared.GetNext();
        var drawn = DrawAfterHandingOut(spared, out var woken);

        Assert.DoesNotContain(first, spares);
        Assert.Same(spares[0], woken);
        Assert.True(woken.Object.Get<ParticleSystem>()!.IsPlaying);
        // A woken spare must have been through the same hooks as the clone made on demand, and the
        // next assert requires the same number of random draws.
        Assert.Equal(((Spark)clone).calls, ((Spark)woken).calls);
        Assert.Equal(expected, drawn);
        Assert.Equal(2, spared.recycler.activeObjectCount);
    }

    /// <summary>
    /// Notes each hook after the base method has run, so tests can check which hooks ran and in
    /// what order.
    /// </summary>
    public class Spark : RecycleableObject
    {
        public readonly List<string> calls = [];

        public override void OnAdd(ObjectRecycler pool, RecycleableObject template, LinkedListNode<RecycleableObject> node)
        {
            base.OnAdd(pool, template, node);
            calls.Add("add");
        }

        public override void OnRecycled()
        {
            base.OnRecycled();
            calls.Add("recycled");
        }

        public override void OnFree()
        {
            base.OnFree();
            calls.Add("free");
        }
    }
}
