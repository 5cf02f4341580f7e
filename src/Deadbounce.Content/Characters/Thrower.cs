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
/// The ball thrower: throws a bouncing ball. Aiming, it draws the ball back in its throwing hand along the aim;
/// the release throws overarm or slings low by the angle, and the ball leaves the hand a moment into the throw.
/// </summary>
public static class Thrower
{
    public const string Name = "Thrower";
    public const string Path = PlayCharacter.ResourceFolder + Name;
    public const string BulletPath = "Bullets/Ball";

    /// <summary>Where the hand lets go: above and ahead of the shoulders.</summary>
    public static readonly Vector3 FirePoint = new(0.6f, 3.6f, 0);

    public static void Register() => Assets.Register(Path, Make);

    private static Template Make()
    {
        var sheet = ThrowerRig.Sheet;
        var moves = CharacterBody.Bake(sheet, null, ThrowerClips.Idle);
        return Template.Build(Name, root =>
        {
            var controller = new AnimatorController();
            var (puppet, mover, animator) = CharacterBody.Build(root, sheet, Color.White, null, ThrowerClips.Idle, controller, moves);
            var built = ThrowerClips.Controller(puppet);
            controller.Parameters.AddRange(built.Parameters);
            controller.Layers.AddRange(built.Layers);
            var ball = new SceneObject("Ball", puppet["HandFront"]);
            ball.Transform.LocalPosition = ThrowerRig.BallInHand.WithZ(0);
            puppet.Attach(ball.Transform, Puppet.Sprite(ThrowerRig.BallSprite), after: "HandFront");
            ball.SetActive(false);
            var driver = root.Add(new CharacterAnimationThrow
            {
                animator = animator,
                ball = ball,
                fireDelay = ThrowerClips.Release,
                sounds = CharacterSounds.Collection((CharacterAnimationThrow.ThrowSound, CharacterAnimationThrow.ThrowSound)),
                celebrations = [ThrowerClips.Cheer],
                levelWinCelebrations = [ThrowerClips.Win],
            });
            var character = root.Add(new PlayCharacter
            {
                displayName = "Bree",
                drawColor = Color.FromHex("#FFB83A"),
                firePoint = FirePoint,
                characterAnimation = driver,
                mover = mover,
                playerSounds = CharacterSounds.Steps(),
                bulletPrefab = Assets.Exists(BulletPath) ? Assets.Load<Template>(BulletPath)?.Get<Bullet>() : null,
                sprite = Puppet.Sprite("Interface/Portraits/Thrower"),
                weaponSprite = Puppet.Sprite("Interface/Weapons/Thrower"),
                loseSprite = Puppet.Sprite("Interface/Lose/Thrower"),
            });
            mover.character = character;
        });
    }
}
