using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Constructs;

namespace Deadbounce.Content.Blasts;

/// <summary>
/// A green can of fuel. A shot, a flame or a blast bursts it with a whoomph: a blast that only reaches what leans on
/// it, and a ball of fire wider than the blast that hangs where it stood for a few seconds and sets alight whatever it
/// touches, zombies standing near included.
/// It stands on the floor of a two-by-two square.
/// </summary>
public static class FuelCan
{
    public const string path = "Constructs/FuelCan";
    public const string sprite = "Sprites/FuelCan";
    public const float blastRadius = 1.4f;
    public const float blastForce = 40;
    public const float fireRadius = 2.6f;
    public const float fireHeight = 1f;
    public const float fireSeconds = 2.5f;

    /// <summary>A flame bursts a can sooner than it sets off a barrel.</summary>
    public const float fuseSeconds = 0.2f;

    public static void Build(SceneObject root)
    {
        BlastProp.Dress(root, "Can", sprite, new Vector3(0, -0.15f, 0), new Vector3(1.35f, 1.6f, 1), -0.15f, 1.3f);
        var destroy = root.Add(new DestroyNode());
        var fire = root.Add(new CapsuleFireNode { firePosition = new Vector3(0, -0.6f, 0), radius = fireRadius, height = fireHeight, duration = fireSeconds });
        var burst = root.Add(new ExplosionNode { radius = blastRadius, force = blastForce, sound = BlastSounds.fireWhoosh, useCount = 1, attachedNodes = [fire, destroy] });
        BlastProp.Trigger(root, burst, "", ExplosiveBarrel.chainDelay, fuseSeconds, fire, destroy);
    }

    public static void Register() => Assets.RegisterTemplate(path, Build);
}
