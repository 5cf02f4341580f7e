/*
 * Checks how object trees are copied, both from inert templates and from live objects.
 * MakeTemplate builds a small puppet whose Rig refers to its own parts, to itself and to an
 * outside object; the tests clone it and compare references, hook calls and names. Hook calls are
 * read from HookRecorder's static journal and from the counter in Rig. The runtime, the asset
 * registry and that journal are shared static state, so the constructor resets them before each
 * test, and the xUnit collection keeps these tests from running in parallel with others in it.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Scenes;

[Collection("Runtime")]
public sealed class CloneTests
{
    public CloneTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
        HookRecorder.Journal.Clear();
    }

    [Serializable]
    public sealed class Settings
    {
        public float speed = 1;
    }

    /// <summary>
    /// Holds one field for each kind of value a clone has to handle: references into the tree, to
    /// itself and out of it, a list, a serializable object and an array.
    /// </summary>
    public sealed class Rig : Component
    {
        public Transform? hand;
        public Rig? self;
        public SceneObject? outside;
        public List<Transform> bones = new();
        public Settings settings = new();
        public int[] counts = [1, 2];

        /// <summary>
        /// Counts calls of the creation hook. If cloning copied this private field, the clone of a
        /// live object would report 2 instead of 1.
        /// </summary>
        private int _createdCount;

        public int CreatedCount => _createdCount;

        public Vector3 PositionWhenCreated { get; private set; }

        protected internal override void WhenCreated()
        {
            _createdCount++;
            // Stores the position as the hook sees it, so a pose applied only after creation would
            // show up as a wrong value here.
            PositionWhenCreated = Transform.Position;
        }
    }

    private static Template MakeTemplate(SceneObject outside) => Template.Build("Puppet", root =>
    {
        var arm = new SceneObject("Arm", root.Transform);
        var hand = new SceneObject("Hand", arm.Transform);
        hand.Transform.LocalPosition = new Vector3(0, -1, 0);
        arm.Add(new HookRecorder { label = "arm" });
        var rig = root.Add(new Rig { hand = hand.Transform, outside = outside });
        // Can only be set once the Rig exists, hence outside the initializer.
        rig.self = rig;
        rig.bones.Add(arm.Transform);
        rig.bones.Add(hand.Transform);
    });

    [Fact]
    public void Depth_follows_a_branch_moved_and_cloned_and_no_branch_is_copied_into_itself()
    {
        var root = new SceneObject("root");
        var arm = new SceneObject("arm", root.Transform);
        var hand = new SceneObject("hand", arm.Transform);
        var finger = new SceneObject("finger", hand.Transform);
        Assert.Equal([0, 1, 2, 3], new[] { root, arm, hand, finger }.Select(o => o.Transform.Depth));

        // Detaching makes hand a root at depth 0, and finger below it must follow to 1. Moving a
        // branch has to update its whole subtree.
        hand.Transform.SetParent(null);
        Assert.Equal((0, 1), (hand.Transform.Depth, finger.Transform.Depth));
        hand.Transform.SetParent(arm.Transform);
        Assert.Equal((2, 3), (hand.Transform.Depth, finger.Transform.Depth));

        // Builds tree, branch and leaf at depths 0, 1 and 2, so the copied arm lands at 3, its
        // hand at 4 and its finger at 5.
        var elsewhere = new SceneObject("leaf", new SceneObject("branch", new SceneObject("tree").Transform).Transform);
        var copy = Cloner.Clone(arm, elsewhere.Transform);
        Assert.Equal((3, 5), (copy.Transform.Depth, copy.Transform.Find("hand/finger")!.Depth));
        // The finger is a descendant of arm, so this copy would land inside its own source. It
        // must be refused before anything is attached, which the empty child list confirms.
        Assert.Throws<InvalidOperationException>(() => Cloner.Clone(arm, finger.Transform));
        Assert.Empty(finger.Transform.Children);
    }

    [Fact]
    public void A_template_is_inert_and_a_clone_is_deep_with_references_to_its_own_parts()
    {
        var outside = new SceneObject("World");
        var template = MakeTemplate(outside);
        // Building the template has added a HookRecorder and a Rig, yet no hook may have run.
        Assert.Empty(HookRecorder.Journal);
        Assert.Equal(0, template.Get<Rig>()!.CreatedCount);

        var clone = template.Clone();
        var rig = clone.Get<Rig>()!;
        Assert.Equal("Puppet(Clone)", clone.Name);
        Assert.Equal(1, rig.CreatedCount);
        // References to parts of the template are redirected to the matching parts of the clone,
        // while the outside object below stays the same one.
        Assert.Same(clone.Find("Arm/Hand")!.Transform, rig.hand);
        Assert.Same(rig, rig.self);
        Assert.Same(outside, rig.outside);
        Assert.Equal([clone.Find("Arm")!.Transform, clone.Find("Arm/Hand")!.Transform], rig.bones);
        // Containers and serializable objects are duplicated, so a change made in a clone doesn't
        // reach the template.
        Assert.NotSame(template.Get<Rig>()!.bones, rig.bones);
        Assert.NotSame(template.Get<Rig>()!.settings, rig.settings);
        Assert.NotSame(template.Get<Rig>()!.counts, rig.counts);
        Assert.Equal(["arm.created", "arm.enabled"], HookRecorder.Journal);
        Assert.False(clone.IsTemplate);
        Assert.True(template.Root.IsTemplate);
    }

    [Fact]
    public void One_path_always_gives_the_same_template_and_a_missing_one_gives_nothing()
    {
        var outside = new SceneObject("World");
        Assets.Register("Figures/Puppet", () => MakeTemplate(outside));
        // The doubled slash is normalized to the registered path, and both loads return one
        // instance although the factory builds a new template on each call.
        Assert.Same(Assets.Load<Template>("Figures/Puppet"), Assets.Load<Template>("Figures//Puppet"));
        Assert.Null(Assets.Load<Template>("Figures/Nobody"));
        Assert.Throws<ArgumentException>(() => Assets.Load<Template>("../secret"));
    }

    [Fact]
    public void A_clone_placed_on_creation_sees_its_pose_in_its_creation_hook_and_private_state_starts_fresh()
    {
        var live = MakeTemplate(new SceneObject("World")).Clone();
        Assert.Equal(1, live.Get<Rig>()!.CreatedCount);

        // The source is a live object whose creation hook has already run once, unlike the
        // untouched template in the other tests.
        var copy = Template.CloneAt(live, new Vector3(3, 4, 0), Quaternion.Identity);
        Assert.Equal(new Vector3(3, 4, 0), copy.Get<Rig>()!.PositionWhenCreated);
        Assert.Equal(1, copy.Get<Rig>()!.CreatedCount);
        Assert.Equal("Puppet(Clone)(Clone)", copy.Name);
    }

    [Fact]
    public void An_inactive_part_stays_inactive_in_the_clone_and_is_created_on_activation()
    {
        var template = Template.Build("Box", root =>
        {
            var lid = new SceneObject("Lid", root.Transform);
            lid.Add(new HookRecorder { label = "lid" });
            lid.SetActive(false);
        });
        var clone = template.Clone();
        // The lid is inactive in the clone too, so its hooks wait for SetActive(true).
        Assert.Empty(HookRecorder.Journal);
        var lid = clone.Find("Lid")!;
        Assert.False(lid.ActiveSelf);
        lid.SetActive(true);
        Assert.Equal(["lid.created", "lid.enabled"], HookRecorder.Journal);
    }
}
