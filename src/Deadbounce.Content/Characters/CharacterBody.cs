using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Characters;
using PlayCharacter = Deadbounce.Game.Play.Characters.Character;

namespace Deadbounce.Content.Characters;

/// <summary>
/// What every character is made of: the puppet, the clip player its walks are posed on, the state animator it
/// aims with (arms reaching by IK, the head looking at the target), the mover with its baked movesets, and a
/// trigger body that walks into pickups and switches.
/// </summary>
public static class CharacterBody
{
    /// <summary>The drawings are made at the figures' size: about 5 units tall.</summary>
    public const float PuppetScale = 1;

    /// <param name="moves">Baked beforehand by <see cref="Bake"/>: baking needs a live puppet, and a template's parts are not live.</param>
    public static (Puppet Puppet, CharacterMover Mover, StateAnimator Animator) Build(SceneObject root, RigSheet sheet, Color tint, MoveClips.Hold? carry,
        Func<Puppet, float, BodyPose> idle, AnimatorController controller, Movesets moves)
    {
        root.Layer = PhysicsLayers.Character;
        var puppet = new Puppet(root, sheet, PuppetScale, tint);
        var clips = MoveClips.All(puppet, carry, t => idle(puppet, t));
        var anim = root.Add(new ClipPlayer { clips = clips, playAutomatically = false });
        var animator = root.Add(new StateAnimator
        {
            controller = controller,
            limbs =
            [
                new IKLimb { goal = IKGoal.RightHand, upper = puppet["UpperArmFront"], middle = puppet["LowerArmFront"], end = puppet["HandFront"] },
                new IKLimb { goal = IKGoal.LeftHand, upper = puppet["UpperArmBack"], middle = puppet["LowerArmBack"], end = puppet["HandBack"] },
            ],
            lookAt = new LookAtBone { bone = puppet["Head"], axis = Vector3.UnitX, limit = 30 },
        });
        var mover = root.Add(new CharacterMover
        {
            anim = anim,
            leftFoot = puppet["FootBack"],
            rightFoot = puppet["FootFront"],
            punchMixingTransform = puppet["Torso"],
        });
        moves.Give(mover);
        root.Add(new CapsuleCollider { center = new Vector3(0, 2.4f, 0), radius = 0.8f, height = 4.6f, isTrigger = true });
        root.Add(new Body { isKinematic = true });
        return (puppet, mover, animator);
    }

    /// <summary>The character itself: who it is, where its shot leaves, how it is animated and what it fires.</summary>
    public static PlayCharacter Character(SceneObject root, CharacterCard card, Vector3 firePoint, CharacterAnimation driver, CharacterMover mover) =>
        root.Add(new PlayCharacter
        {
            displayName = card.DisplayName,
            drawColor = Color.FromHex(card.DrawColor),
            firePoint = firePoint,
            characterAnimation = driver,
            mover = mover,
            playerSounds = CharacterSounds.Steps(),
            bulletPrefab = Assets.Exists(card.BulletPath) ? Assets.Load<Template>(card.BulletPath)?.Get<Bullet>() : null,
            sprite = Puppet.Sprite(card.Portrait),
            weaponSprite = Puppet.Sprite(card.WeaponPicture),
            loseSprite = Puppet.Sprite(card.LosePicture),
        });

    /// <summary>The movesets of a rig, baked on a live copy of the puppet that is thrown away after.</summary>
    public static Movesets Bake(RigSheet sheet, MoveClips.Hold? carry, Func<Puppet, float, BodyPose> idle)
    {
        var live = new SceneObject("Baking " + sheet.SpriteFolder);
        var puppet = new Puppet(live, sheet, PuppetScale, Color.White);
        var anim = live.Add(new ClipPlayer { clips = MoveClips.All(puppet, carry, t => idle(puppet, t)), playAutomatically = false });
        var sets = Movesets.Bake(anim, puppet["FootBack"], puppet["FootFront"]);
        live.DestroyNow();
        return sets;
    }
}
