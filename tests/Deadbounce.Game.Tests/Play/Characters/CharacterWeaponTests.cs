/*
 * Builds stick figures from plain scene objects and checks where a CharacterWeapon puts its gun,
 * with numbers small enough to work out by hand. While the driver's Aim is called before each
 * tick, the gun follows the aim and the limbs pull the hands to its grips. Once Relax is called
 * instead, the weight falls to 0 and the hands carry the gun. The second test leaves out the
 * driver and animator and calls UpdateIK directly.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Characters;

[Collection(RuntimeCollection.Name)]
public sealed class CharacterWeaponTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The position is local, so offsets add up along a chain: shoulder at 3, elbow at 2 and hand
    /// at 1 give each arm a length of 2.
    /// </summary>
    private static Transform Bone(string name, Transform parent, Vector3 local)
    {
        var bone = new SceneObject(name, parent).Transform;
        bone.LocalPosition = local;
        return bone;
    }

    [Fact]
    public void While_aiming_the_gun_goes_where_the_aim_puts_it_and_the_hands_reach_its_grips()
    {
        var figure = new SceneObject("figure");
        var shoulder = Bone("Shoulder", figure.Transform, new Vector3(0, 3, 0));
        var elbow = Bone("Elbow", shoulder, new Vector3(0, -1, 0));
        var hand = Bone("Hand", elbow, new Vector3(0, -1, 0));
        var backShoulder = Bone("BackShoulder", figure.Transform, new Vector3(-0.3f, 3, 0));
        var backElbow = Bone("BackElbow", backShoulder, new Vector3(0, -1, 0));
        var backHand = Bone("BackHand", backElbow, new Vector3(0, -1, 0));
        // The states are given no motion, so the rest pose is simply the bone offsets set above.
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.Add(new AnimatorState(CharacterAnimation.IdleState));
        layer.Add(new AnimatorState(CharacterAnimation.AimState) { Speed = 0 });
        var animator = figure.Add(new StateAnimator
        {
            controller = controller,
            limbs =
            [
                new IKLimb { goal = IKGoal.RightHand, upper = shoulder, middle = elbow, end = hand },
                new IKLimb { goal = IKGoal.LeftHand, upper = backShoulder, middle = backElbow, end = backHand },
            ],
        });
        var gun = new SceneObject("Gun", figure.Transform);
        var trigger = Bone("Trigger", gun.Transform, new Vector3(-0.2f, -0.1f, 0));
        var barrel = Bone("Barrel", gun.Transform, new Vector3(0.4f, 0, 0));
        // Each anchor ties a hand joint to a grip on the gun, and its goal must match the limb
        // that ends in that joint.
        var weapon = gun.Add(new CharacterWeapon
        {
            animator = animator,
            muzzleOffset = 0.6f,
            anchors =
            [
                new WeaponAnchor { goal = IKGoal.RightHand, joint = hand, anchor = trigger },
                new WeaponAnchor { goal = IKGoal.LeftHand, joint = backHand, anchor = barrel },
            ],
        });
        var driver = figure.Add(new CharacterAnimationWeapon { animator = animator, weapon = weapon, maxWeaponDistance = 0.5f });
        var firePoint = new Vector3(0.8f, 3.2f, 0);
        var aim = Vector3.Normalize(new Vector3(1, 0.4f, 0));

        float reach = 0;
        // Aim is repeated before every tick, as a per-frame caller would do; 30 ticks of 0.02 s
        // let the weight climb all the way to 1.
        for (var i = 0; i < 30; i++)
        {
            reach = driver.Aim(firePoint, aim, firePoint + aim * 10);
            Runtime.Tick(0.02f);
        }

        // The returned reach is the weapon distance plus the muzzle offset, 0.5 + 0.6 = 1.1.
        Assert.Equal(0.5f + 0.6f, reach, 4);
        Assert.True(Vector3.Distance(firePoint + aim * 0.5f, gun.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(hand.Position, trigger.Position) < 0.02f, $"hand {hand.Position}, grip {trigger.Position}");
        // The back arm is at full stretch here: with the gun turned along the aim, the barrel grip
        // lies about 2.008 from the back shoulder and the arm is 2 long, so the tolerance of 0.02
        // is needed.
        Assert.True(Vector3.Distance(backHand.Position, barrel.Position) < 0.02f, $"hand {backHand.Position}, grip {barrel.Position}");
        Assert.Equal(1, weapon.ikWeight);

        // Let go, the arms drop back to their pose and carry the gun between the two grips' holds: from the front
        // hand at (0.2, 1.1), from the back hand at (-0.7, 1), two thirds of the way to the second.
        for (var i = 0; i < 30; i++)
        {
            driver.Relax();
            Runtime.Tick(0.02f);
        }
        Assert.Equal(0, weapon.ikWeight);
        // A hold is the hand's position less the grip's offset: (0, 1) - (-0.2, -0.1) = (0.2, 1.1)
        // and (-0.3, 1) - (0.4, 0) = (-0.7, 1). Two thirds of the way gives x = 0.2 - 0.6 = -0.4
        // and y = 1.1 - 0.0667 = 1.0333.
        Assert.True(Vector3.Distance(new Vector3(-0.4f, 1.0333f, 0), gun.Transform.Position) < 0.01f, gun.Transform.Position.ToString());
    }

    [Fact]
    public void Relaxed_two_equal_grips_hold_the_gun_two_thirds_of_the_way_to_the_second_and_none_leave_it_alone()
    {
        var root = new SceneObject("figure");
        var first = Bone("First", root.Transform, new Vector3(0, 0, 0));
        var second = Bone("Second", root.Transform, new Vector3(3, 0, 0));
        var gun = new SceneObject("Gun", root.Transform);
        // Both anchors share this grip at the gun's own origin, so each hold is just the joint's
        // position: 0 and 3, with two thirds of the way at 2.
        var grip = Bone("Grip", gun.Transform, Vector3.Zero);
        var weapon = gun.Add(new CharacterWeapon
        {
            anchors = [new WeaponAnchor { joint = first, anchor = grip }, new WeaponAnchor { joint = second, anchor = grip }],
        });
        var bare = new SceneObject("Bare", root.Transform);
        bare.Transform.Position = new Vector3(5, 5, 0);
        var empty = bare.Add(new CharacterWeapon());

        weapon.UpdateIK();
        empty.UpdateIK();
        Runtime.Tick(0.02f);
        // The gun is moved away before the second update, so the result must come from the joints
        // and not from where the gun was.
        gun.Transform.Position = new Vector3(9, 9, 0);
        weapon.UpdateIK();
        empty.UpdateIK();

        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), gun.Transform.Position) < 1e-4f, gun.Transform.Position.ToString());
        // With no anchors there is nothing to hold the gun, so two updates must leave it exactly
        // where it was put.
        Assert.Equal(new Vector3(5, 5, 0), bare.Transform.Position);
    }
}
