using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Character;
using PlayCharacter = Deadbounce.Game.Play.Character.Character;

namespace Deadbounce.Content.Characters;

/// <summary>
/// The gun character: fires a straight ricochet shot from a chunky pistol held in both hands. Relaxed, the pistol
/// rides in the hands at the low ready; aiming, it is put out along the aim and the hands reach for its grip and
/// guard while the head follows the reticle. Each shot kicks the pistol up and jolts the body back.
/// </summary>
public static class Gunner
{
    public const string Name = "Gunner";
    public const string Path = PlayCharacter.ResourceFolder + Name;
    public const string BulletPath = "Bullets/Ricochet";
    public const string PistolSprite = "Sprites/Pistol";
    public static readonly Color Tint = Color.FromHex("#FFFFFF");

    /// <summary>The muzzle's place in the character: in front of the shoulders.</summary>
    public static readonly Vector3 FirePoint = new(0.55f, 3.05f, 0);

    private const float PistolReach = 0.95f;
    private const float MuzzleAhead = 0.9f;

    public static void Register() => Assets.Register(Path, Make);

    private static Template Make()
    {
        var moves = CharacterBody.Bake(StandInRig.Sheet, carry: true, GunnerClips.Idle);
        return Template.Build(Name, root =>
        {
            var controller = new AnimatorController();
            var (puppet, mover, animator) = CharacterBody.Build(root, StandInRig.Sheet, Tint, carry: true, GunnerClips.Idle, controller, moves);
            var built = GunnerClips.Controller(puppet);
            controller.Parameters.AddRange(built.Parameters);
            controller.Layers.AddRange(built.Layers);
            var weapon = Pistol(root, puppet, animator);
            var driver = root.Add(new CharacterAnimationWeapon
            {
                animator = animator,
                weapon = weapon,
                maxWeaponDistance = PistolReach,
                // Held closer to the chest when aiming straight up or down, out at arm's length when level.
                weaponDistanceCurve = new Curve(new Keyframe(0, 0.55f), new Keyframe(0.5f, 1), new Keyframe(1, 0.6f)),
                celebrations = [GunnerClips.Cheer],
                levelWinCelebrations = [GunnerClips.Win],
            });
            var character = root.Add(new PlayCharacter
            {
                displayName = "Rico",
                drawColor = Color.FromHex("#46A5D8"),
                firePoint = FirePoint,
                characterAnimation = driver,
                mover = mover,
                playerSounds = CharacterSounds.Steps(),
                bulletPrefab = Assets.Exists(BulletPath) ? Assets.Load<Template>(BulletPath)?.Get<Bullet>() : null,
                sprite = Puppet.Sprite(StandInRig.Sheet.SpriteFolder + "/Head"),
                weaponSprite = Puppet.Sprite(PistolSprite),
                loseSprite = Puppet.Sprite(StandInRig.Sheet.SpriteFolder + "/Head"),
            });
            mover.character = character;
        });
    }

    /// <summary>
    /// The pistol hangs from the character, scaled with the puppet. Its kick bone is what the reload clip jerks up
    /// and back, carrying both grips, so the hands ride the recoil.
    /// </summary>
    private static CharacterWeapon Pistol(SceneObject root, Puppet puppet, StateAnimator animator)
    {
        var gun = new SceneObject("Pistol", root.Transform);
        gun.Transform.LocalScale = new Vector3(CharacterBody.PuppetScale, CharacterBody.PuppetScale, 1);
        gun.Transform.LocalPosition = FirePoint + new Vector3(0.4f, -0.9f, 0);
        var kick = new SceneObject("Kick", gun.Transform).Transform;
        var grip = Point(kick, "Grip", -0.02f, -0.3f);
        var guard = Point(kick, "Guard", 0.2f, -0.26f);
        puppet.Attach(kick, Puppet.Sprite(PistolSprite), after: "Head");
        var reload = new Clip(CharacterWeapon.ReloadClip, ClipWrap.Once) { Length = 0.35f };
        reload.Add("Kick", ClipProperty.RotationZ, new Curve(new Keyframe(0, 0), new Keyframe(0.05f, 22), new Keyframe(0.35f, 0)));
        reload.Add("Kick", ClipProperty.PositionX, new Curve(new Keyframe(0, 0), new Keyframe(0.05f, -0.14f), new Keyframe(0.35f, 0)));
        return gun.Add(new CharacterWeapon
        {
            animator = animator,
            anchors =
            [
                new WeaponAnchor { goal = IKGoal.RightHand, joint = puppet["HandFront"], anchor = grip, weightValue = 1 },
                new WeaponAnchor { goal = IKGoal.LeftHand, joint = puppet["HandBack"], anchor = guard, weightValue = 0.5f },
            ],
            muzzleOffset = MuzzleAhead * CharacterBody.PuppetScale,
            anim = gun.Add(new ClipPlayer { clips = [reload], playAutomatically = false }),
            sounds = CharacterSounds.Collection((CharacterWeapon.FireSound, "gunshot")),
        });
    }

    private static Transform Point(Transform parent, string name, float x, float y)
    {
        var point = new SceneObject(name, parent).Transform;
        point.LocalPosition = new Vector3(x, y, 0);
        return point;
    }
}
