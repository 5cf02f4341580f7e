/*
 * Proves that a level rewind restores node collections on a construct's root object as well as on
 * a child object. The test registers its own lever template, in which a timer on the root drives a
 * node that hides the arm. It then fires a shot, spends the timer during that turn, rewinds, and
 * activates the timer again to see both collections' effects.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Constructs;

[Collection(RuntimeCollection.Name)]
public sealed class NodeRewindTests
{
    [Fact]
    public void The_level_rewinds_the_node_collections_a_construct_keeps_on_itself_and_on_its_parts()
    {
        using var f = new PlayFixture();
        Assets.RegisterTemplate("Constructs/Lever", root =>
        {
            root.Add<SaveableObject>();
            var arm = new SceneObject("arm", root.Transform);
            var gone = arm.Add(new DestroyNode());
            arm.Add(new RewindableNodeCollection { nodes = [gone] });
            // A single use makes the last activation a real check: it can hide the arm again only
            // if the rewind gave this count back.
            var spent = root.Add(new TimerNode { useCount = 1, attachedNodes = [gone] });
            root.Add(new RewindableNodeCollection { nodes = [spent] });
        });
        var source = PlayFixture.OneScreen(extra: "object l: Lever plain");
        var open = "\n.......................#\n";
        var at = source.IndexOf(open, StringComparison.Ordinal);
        // The first open row is swapped for one of the same 24 characters, so the map keeps its
        // shape and the lever stands in column 10.
        var m = f.Start(source[..at] + "\n..........l............#\n" + source[(at + open.Length)..], name: "lever");
        var lever = Runtime.Scenes.Active.Roots.First(r => r.Get<TimerNode>() is not null);
        var arm = lever.Transform.Find("arm")!.Object;
        var spent = lever.Get<TimerNode>()!;
        f.Run(3);

        f.Character.Shoot(new Vector3(0, 15, 0));
        // The timer is spent after the shot has been fired, so that the change falls within the
        // turn that the rewind undoes.
        spent.Activate();
        Assert.False(arm.ActiveSelf);
        Assert.True(f.RunUntil(() => m.rewindAvailable, 20), "the turn never settled");
        m.Rewind();
        f.Run(2);

        Assert.True(arm.ActiveSelf, "the part's collection was not rewound");
        spent.Activate();
        Assert.False(arm.ActiveSelf, "the construct's own collection did not give the timer its use back");
    }
}
