using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Characters;
using PlayCharacter = Deadbounce.Game.Play.Characters.Character;

namespace Deadbounce.Content.Characters;

/// <summary>
/// A character that fires a gun held in both hands. Relaxed, the gun rides in the hands at the low ready; aiming,
/// it turns about its origin in front of the chest and the hands reach for its grip and fore-grip while the head
/// follows the reticle. Each shot flashes at the muzzle, kicks the gun up and back, jolts the body and throws out
/// a spent cell.
/// </summary>
public static class GunCharacter
{
    /// <param name="shotSound">The baked sound a shot plays.</param>
    public static void Register(CharacterCard card, GunRig rig, Manner manner, string shotSound) =>
        Assets.Register(card.Path, () => Make(card, rig, manner, shotSound));

    private static Template Make(CharacterCard card, GunRig rig, Manner manner, string shotSound)
    {
        var clips = new GunClips(rig, manner);
        var moves = CharacterBody.Bake(rig.Sheet, clips.Carry, clips.Idle);
        var shell = GunShell.Template();
        return Template.Build(card.Name, root =>
        {
            var controller = new AnimatorController();
            var (puppet, mover, animator) = CharacterBody.Build(root, rig.Sheet, Color.White, clips.Carry, clips.Idle, controller, moves);
            var built = clips.Controller(puppet);
            controller.Parameters.AddRange(built.Parameters);
            controller.Layers.AddRange(built.Layers);
            var driver = root.Add(new CharacterAnimationWeapon
            {
                animator = animator,
                weapon = Gun(root, puppet, animator, shell, rig, manner.Kick, shotSound),
                // The gun turns about its origin: its aimed place does not move out along the aim.
                maxWeaponDistance = 0,
                celebrations = [GunClips.Cheer],
                levelWinCelebrations = [GunClips.Win],
            });
            mover.character = CharacterBody.Character(root, card, rig.FirePoint, driver, mover);
        });
    }

    /// <summary>
    /// The gun hangs from the character. Its kick bone is what the reload clip jerks up and back, carrying the grips
    /// and the muzzle, so the hands ride the recoil.
    /// </summary>
    private static CharacterWeapon Gun(SceneObject root, Puppet puppet, StateAnimator animator, Template shell, GunRig rig, float kick, string shotSound)
    {
        var gun = new SceneObject("Gun", root.Transform);
        gun.Transform.LocalPosition = rig.FirePoint;
        var bone = new SceneObject("Kick", gun.Transform).Transform;
        puppet.Attach(bone, Puppet.Sprite(rig.GunSprite), after: "Head");
        var grip = Point(bone, "Grip", rig.GripWrist);
        var foregrip = Point(bone, "Foregrip", rig.ForegripWrist);
        var muzzle = Point(bone, "Muzzle", new Vector2(rig.MuzzleOffset, 0));
        puppet.Attach(muzzle, Puppet.Sprite(rig.MuzzleSprite), after: "Head");
        var ejector = Point(bone, "Ejector", rig.Ejector);
        var reload = new Clip(CharacterWeapon.ReloadClip, ClipWrap.Once) { Length = 0.35f };
        reload.Add("Kick", ClipProperty.RotationZ, new Curve(new Keyframe(0, 0), new Keyframe(0.04f, 24 * kick), new Keyframe(0.35f, 0)));
        reload.Add("Kick", ClipProperty.PositionX, new Curve(new Keyframe(0, 0), new Keyframe(0.04f, -0.18f * kick), new Keyframe(0.35f, 0)));
        return gun.Add(new CharacterWeapon
        {
            animator = animator,
            anchors =
            [
                new WeaponAnchor { goal = IKGoal.RightHand, joint = puppet["HandFront"], anchor = foregrip, weightValue = 1 },
                new WeaponAnchor { goal = IKGoal.LeftHand, joint = puppet["HandBack"], anchor = grip, weightValue = 1 },
            ],
            muzzleOffset = rig.MuzzleOffset,
            anim = gun.Add(new ClipPlayer { clips = [reload], playAutomatically = false }),
            muzzleFlash = MuzzleFlash.Build(muzzle),
            sounds = CharacterSounds.Collection((CharacterWeapon.FireSound, shotSound)),
            shellPosition = ejector,
            shell = shell.Get<RecycleableObject>(),
            shellEjectionTime = 0.12f,
            shellEjectionVelocity = 5,
            ejectShellUp = true,
        });
    }

    private static Transform Point(Transform parent, string name, Vector2 at)
    {
        var point = new SceneObject(name, parent).Transform;
        point.LocalPosition = at.WithZ(0);
        return point;
    }
}
