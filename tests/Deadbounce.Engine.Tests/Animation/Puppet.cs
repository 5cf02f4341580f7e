using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Animation;

/// <summary>A small cut-out figure: hip with a leg, and a torso carrying an arm that ends in a hand.</summary>
internal sealed class Puppet
{
    public Puppet(string name = "Puppet", bool template = false)
    {
        Root = template ? Runtime.BuildTemplate(name, _ => { }) : new SceneObject(name);
        Hip = new SceneObject("hip", Root.Transform);
        Leg = new SceneObject("leg", Hip.Transform);
        Torso = new SceneObject("torso", Hip.Transform);
        Arm = new SceneObject("arm", Torso.Transform);
        Hand = new SceneObject("hand", Arm.Transform);
        Leg.Transform.LocalPosition = new(0, -1, 0);
        Torso.Transform.LocalPosition = new(0, 1, 0);
        Arm.Transform.LocalPosition = new(1, 0, 0);
        Hand.Transform.LocalPosition = new(1, 0, 0);
    }

    public SceneObject Root { get; }
    public SceneObject Hip { get; }
    public SceneObject Leg { get; }
    public SceneObject Torso { get; }
    public SceneObject Arm { get; }
    public SceneObject Hand { get; }

    /// <summary>A clip that turns every bone to <paramref name="degrees"/> about z.</summary>
    public static Clip Pose(string name, float degrees, ClipWrap wrap = ClipWrap.Loop, float length = 1)
    {
        var clip = new Clip(name, wrap) { Length = length };
        foreach (var path in new[] { "hip", "hip/leg", "hip/torso", "hip/torso/arm" })
            clip.Add(path, ClipProperty.RotationZ, Curve.Constant(0, length, degrees));
        return clip;
    }

    /// <summary>A clip that moves the hip along x from 0 to <paramref name="distance"/>.</summary>
    public static Clip Slide(string name, float distance, ClipWrap wrap = ClipWrap.Once, float length = 1) =>
        new Clip(name, wrap).Add("hip", ClipProperty.PositionX, Curve.Linear(0, 0, length, distance));

    public static float Z(SceneObject bone) => Signed(bone.Transform.LocalEulerAngles.Z);

    public static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
