using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tween;

namespace Deadbounce.Content.Constructs;

/// <summary>
/// A spiked press bolted under a ceiling. A shot on its bracket lets it go: it slams 4 units down on its piston and
/// crushes the zombies under it. Hang it with the spikes about 7 units above the floor.
/// </summary>
public static class ZombieTrapTemplate
{
    public const string Path = ConstructTemplates.Folder + "ZombieTrap";
    public const string SlamSound = "trap_slam";
    public const float Drop = 4;

    public static void Build(SceneObject root)
    {
        root.Layer = ConstructLook.SolidLayer;
        root.Add<SaveableObject>();
        root.Add(new BoxCollider { size = new Vector3(3, 1.25f, 2) });
        SpriteProp.Add(root, ConstructLook.Sprite("ZombieTrap/Housing"), ConstructLook.Front + 1);
        var press = new SceneObject("press", root.Transform) { Layer = ConstructLook.SolidLayer };
        press.Transform.LocalPosition = new Vector3(0, -1.55f, 0);
        press.Add(new BoxCollider { center = new Vector3(0, -0.25f, 0), size = new Vector3(2.5f, 1.5f, 2) });
        press.Add(new Body { isKinematic = true, useGravity = false });
        press.Add<ZombieTrap>();
        SpriteProp.Add(press, ConstructLook.Sprite("ZombieTrap/Press"), ConstructLook.Front);
        SpriteProp.Add(press, ConstructLook.Sprite("ZombieTrap/Rod"), ConstructLook.Behind, new Vector3(0, 0.56f, 0.1f));
        var slam = press.Add(new Translator
        {
            movePoint = new Vector3(0, -Drop, 0),
            moveSettings = ConstructLook.Tween(0.2f, EasingFunction.Quadratic, EasingType.EaseIn),
        });
        var release = root.Add(new BulletActivationNode { useCount = 1, sound = SlamSound, attachedNodes = [slam] });
        root.Add(new RewindableNodeCollection { nodes = [release, slam] });
        root.Add(new SFXList { soundEffects = ConstructLook.Sounds(SlamSound).soundEffects });
    }
}
