using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Tween;

namespace Deadbounce.Content.Constructs;

/// <summary>
/// A plank shutter 1 by 4 that closes a passage until its switch is hit; then it hauls up into the blocks above it,
/// which hide it. The level links it to its switch.
/// </summary>
public static class DoorTemplate
{
    public const string Path = ConstructTemplates.Folder + "Door";
    public const float Height = 4;

    public static void Build(SceneObject root)
    {
        root.Add<SaveableObject>();
        var panel = new SceneObject("panel", root.Transform) { Layer = ConstructLook.SolidLayer };
        panel.Add(new BoxCollider { size = new Vector3(1, Height, 2) });
        // Just behind the blocks, so that the ceiling swallows the shutter as it rises.
        SpriteProp.Add(panel, ConstructLook.Sprite("Door/Panel"), DrawOrder.Blocks - 5);
        var haul = panel.Add(new Translator
        {
            movePoint = new Vector3(0, Height, 0),
            moveSettings = ConstructLook.Tween(0.55f, EasingFunction.Cubic, EasingType.EaseInOut),
        });
        var entry = root.Add(new TimerNode { activateDelay = 0.05f, attachedNodes = [haul] });
        root.Add(new RewindableNodeCollection { nodes = [entry, haul] });
    }
}
