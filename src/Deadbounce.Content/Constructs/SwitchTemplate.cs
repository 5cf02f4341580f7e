using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Tween;

namespace Deadbounce.Content.Constructs;

/// <summary>
/// A lever box on the wall. The first shot that strikes it snaps the lever over, and once it is down the doors the
/// level links to the switch open. Shots glance off it.
/// </summary>
public static class SwitchTemplate
{
    public const string Path = ConstructTemplates.Folder + "Switch";
    public const string ClickSound = "switch_click";
    public const string DoorSound = "door_open";
    public const float LeverUp = 35;

    public static void Build(SceneObject root)
    {
        root.Layer = ConstructLook.SolidLayer;
        root.Add<SaveableObject>();
        root.Add(new BoxCollider { size = new Vector3(1.8f, 2.4f, 2) });
        SpriteProp.Add(root, ConstructLook.Sprite("Switch/Plate"), ConstructLook.Front);
        var lever = SpriteProp.Add(root, ConstructLook.Sprite("Switch/Lever"), ConstructLook.Front + 1, new Vector3(0, -0.45f, -0.05f)).Object;
        lever.Transform.LocalRotation = Rotations.Euler(0, 0, LeverUp);
        var flip = lever.Add(new Rotator
        {
            targetRotation = new Vector3(0, 0, -LeverUp),
            rotateSettings = ConstructLook.Tween(0.16f, EasingFunction.Back, EasingType.EaseOut),
        });
        var hit = root.Add(new BulletActivationNode { useCount = 1, sound = ClickSound, attachedNodes = [flip] });
        // The doors' haul is heard from the hit, so that its knock lands as the door clears the opening.
        var haul = root.Add(new BulletActivationNode { useCount = 1, sound = DoorSound });
        root.Add(new ConstructLink { node = flip });
        root.Add(new RewindableNodeCollection { nodes = [hit, haul, flip] });
        root.Add(new SFXList { soundEffects = ConstructLook.Sounds(ClickSound, DoorSound).soundEffects });
    }
}
