using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Characters;
using PlayCharacter = Deadbounce.Game.Play.Characters.Character;

namespace Deadbounce.Content.Characters;

/// <summary>
/// The gun character: fires a straight ricochet shot from a gun held in both hands. Relaxed, the gun rides in
/// the hands at the low ready; aiming, it turns about its origin in front of the chest and the hands reach for
/// its grip and fore-grip while the head follows the reticle. Each shot flashes at the muzzle, kicks the gun up
/// and back, jolts the body and throws out a spent cell.
/// </summary>
public static class Gunner
{
    public const string Name = "Gunner";
    public const string Path = PlayCharacter.ResourceFolder + Name;
    public const string BulletPath = Bullets.RicochetBullet.path;

    /// <summary>The gun's aimed origin in the character: in front of the chest.</summary>
    public static readonly Vector3 FirePoint = (GunnerRig.Sheet.Joint("Torso").XY() + GunnerRig.AimedGun).WithZ(0);

    public static void Register() => Assets.Register(Path, Make);

    private static Template Make()
    {
        var sheet = GunnerRig.Sheet;
        var moves = CharacterBody.Bake(sheet, GunHold.LowAndReady, GunnerClips.Idle);
        var shell = GunShell.Template();
        return Template.Build(Name, root =>
        {
            var controller = new AnimatorController();
            var (puppet, mover, animator) = CharacterBody.Build(root, sheet, Color.White, GunHold.LowAndReady, GunnerClips.Idle, controller, moves);
            var built = GunnerClips.Controller(puppet);
            controller.Parameters.AddRange(built.Parameters);
            controller.Layers.AddRange(built.Layers);
            var weapon = Gun(root, puppet, animator, shell);
            var driver = root.Add(new CharacterAnimationWeapon
            {
                animator = animator,
                weapon = weapon,
                // The gun turns about its origin: its aimed place does not move out along the aim.
                maxWeaponDistance = 0,
                celebrations = [GunnerClips.Cheer],
                levelWinCelebrations = [GunnerClips.Win],
            });
            var character = root.Add(new PlayCharacter
            {
                displayName = "Rico",
                drawColor = Color.FromHex("#E8513F"),
                firePoint = FirePoint,
                characterAnimation = driver,
                mover = mover,
                playerSounds = CharacterSounds.Steps(),
                bulletPrefab = Assets.Exists(BulletPath) ? Assets.Load<Template>(BulletPath)?.Get<Bullet>() : null,
                sprite = Puppet.Sprite("Interface/Portraits/Gunner"),
                weaponSprite = Puppet.Sprite("Interface/Weapons/Gunner"),
                loseSprite = Puppet.Sprite("Interface/Lose/Gunner"),
            });
            mover.character = character;
        });
    }

    /// <summary>
    /// The gun hangs from the character. Its kick bone is what the reload clip jerks up and back, carrying the grips
    /// and the muzzle, so the hands ride the recoil.
    /// </summary>
    private static CharacterWeapon Gun(SceneObject root, Puppet puppet, StateAnimator animator, Template shell)
    {
        var gun = new SceneObject("Gun", root.Transform);
        gun.Transform.LocalPosition = FirePoint;
        var kick = new SceneObject("Kick", gun.Transform).Transform;
        puppet.Attach(kick, Puppet.Sprite(GunnerRig.GunSprite), after: "Head");
        var grip = Point(kick, "Grip", GunnerRig.GripWrist);
        var foregrip = Point(kick, "Foregrip", GunnerRig.ForegripWrist);
        var muzzle = Point(kick, "Muzzle", new Vector2(GunnerRig.MuzzleOffset, 0));
        puppet.Attach(muzzle, Puppet.Sprite(GunnerRig.MuzzleSprite), after: "Head");
        var ejector = Point(kick, "Ejector", new Vector2(0.2f, 0.1f));
        var reload = new Clip(CharacterWeapon.ReloadClip, ClipWrap.Once) { Length = 0.35f };
        reload.Add("Kick", ClipProperty.RotationZ, new Curve(new Keyframe(0, 0), new Keyframe(0.04f, 24), new Keyframe(0.35f, 0)));
        reload.Add("Kick", ClipProperty.PositionX, new Curve(new Keyframe(0, 0), new Keyframe(0.04f, -0.18f), new Keyframe(0.35f, 0)));
        return gun.Add(new CharacterWeapon
        {
            animator = animator,
            anchors =
            [
                new WeaponAnchor { goal = IKGoal.RightHand, joint = puppet["HandFront"], anchor = foregrip, weightValue = 1 },
                new WeaponAnchor { goal = IKGoal.LeftHand, joint = puppet["HandBack"], anchor = grip, weightValue = 1 },
            ],
            muzzleOffset = GunnerRig.MuzzleOffset,
            anim = gun.Add(new ClipPlayer { clips = [reload], playAutomatically = false }),
            muzzleFlash = MuzzleFlash.Build(muzzle),
            sounds = CharacterSounds.Collection((CharacterWeapon.FireSound, CharacterWeapon.FireSound)),
            shellPosition = ejector,
            shell = shell.Get<Game.Foundation.Pooling.RecycleableObject>(),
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
