using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Constructs;

namespace Deadbounce.Content.Constructs;

/// <summary>
/// A yellow beetle bot with a buzz saw. A shot wakes it, and it crawls off to the right along the ground, up the walls
/// and over the edges, sawing through every zombie in its way, until it has covered its run.
/// </summary>
public static class WallCrawlerTemplate
{
    public const string Path = ConstructTemplates.Folder + "WallCrawler";

    /// <summary>The same bot awake from the start, crawling round and round the blocks it stands on for the whole level.</summary>
    public const string PatrolPath = ConstructTemplates.Folder + "WallCrawlerPatrol";
    public const string StartSound = "crawler_start";
    public const float Speed = 7;
    public const float Run = 36;

    public static void Build(SceneObject root) => Build(root, patrol: false);

    public static void BuildPatrol(SceneObject root) => Build(root, patrol: true);

    private static void Build(SceneObject root, bool patrol)
    {
        root.Layer = ConstructLook.SolidLayer;
        root.Add<SaveableObject>();
        // Square, so that its feet find the wall again after it turns over an edge: the crawl looks for the surface no
        // farther than its half height, from a centre its half length away.
        root.Add(new BoxCollider { size = new Vector3(1.3f, 1.3f, 2) });
        root.Add(new Body { isKinematic = true, useGravity = false });
        SpriteProp.Add(root, ConstructLook.Sprite("WallCrawler/Body"), ConstructLook.Front, new Vector3(0, 0.1f, 0));
        Saw(root);
        var crawl = root.Add(new WallCrawlerNode { moveSpeed = patrol ? Speed / 2 : Speed, distance = patrol ? 0 : Run });
        ConstructNode wake = patrol
            ? root.Add(new AutoActivationNode { attachedNodes = [crawl] })
            : root.Add(new BulletActivationNode { useCount = 1, sound = StartSound, attachedNodes = [crawl] });
        root.Add(new RewindableNodeCollection { nodes = [wake, crawl] });
        root.Add(new SFXList { soundEffects = ConstructLook.Sounds(StartSound).soundEffects });
    }

    private static void Saw(SceneObject root)
    {
        var saw = SpriteProp.Add(root, ConstructLook.Sprite("WallCrawler/Saw"), ConstructLook.Front - 1, new Vector3(1.05f, 0.1f, 0.05f)).Object;
        var spin = new Clip("spin", ClipWrap.Loop) { Length = 0.3f };
        spin.Add("", ClipProperty.RotationZ, Curve.Linear(0, 0, 0.3f, -360));
        saw.Add(new ClipPlayer { clips = [spin], clip = spin, wrapMode = ClipWrap.Loop });
    }
}
