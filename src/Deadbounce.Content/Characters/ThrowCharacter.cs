using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Content.Characters;

/// <summary>
/// A character that throws what it fires. Aiming, it draws its throwing hand back along the aim with the
/// projectile in it; the release throws overarm or slings low by the angle, and the projectile leaves the hand a
/// moment into the throw.
/// </summary>
public static class ThrowCharacter
{
    /// <param name="throwSound">The baked sound a throw plays.</param>
    public static void Register(CharacterCard card, ThrowRig rig, Manner manner, string throwSound) =>
        Assets.Register(card.Path, () => Make(card, rig, manner, throwSound));

    private static Template Make(CharacterCard card, ThrowRig rig, Manner manner, string throwSound)
    {
        var clips = new ThrowClips(manner);
        var moves = CharacterBody.Bake(rig.Sheet, null, clips.Idle);
        return Template.Build(card.Name, root =>
        {
            var controller = new AnimatorController();
            var (puppet, mover, animator) = CharacterBody.Build(root, rig.Sheet, Color.White, null, clips.Idle, controller, moves);
            var built = clips.Controller(puppet);
            controller.Parameters.AddRange(built.Parameters);
            controller.Layers.AddRange(built.Layers);
            var held = new SceneObject(rig.Projectile, puppet["HandFront"]);
            held.Transform.LocalPosition = rig.InHand.WithZ(0);
            puppet.Attach(held.Transform, Puppet.Sprite(rig.ProjectileSprite), after: "HandFront");
            held.SetActive(false);
            var driver = root.Add(new CharacterAnimationThrow
            {
                animator = animator,
                ball = held,
                fireDelay = ThrowClips.Release,
                sounds = CharacterSounds.Collection((CharacterAnimationThrow.ThrowSound, throwSound)),
                celebrations = [ThrowClips.Cheer],
                levelWinCelebrations = [ThrowClips.Win],
            });
            mover.character = CharacterBody.Character(root, card, rig.FirePoint, driver, mover);
        });
    }
}
