/*
 * Builds a one-state animator on a sprite child of the muzzle and hands it back, so the caller
 * shows the flash by playing CharacterWeapon.FireState.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Content.Characters;

/// <summary>The flash at a muzzle: it bursts out along the aim, flares and shrinks away in a tenth of a second.</summary>
public static class MuzzleFlash
{
    public const string Sprite = "Particles/MuzzleFlash";

    public static StateAnimator Build(Transform muzzle)
    {
        var flash = new SceneObject("Flash", muzzle);
        flash.Add(new SpriteRenderer { sprite = Puppet.Sprite(Sprite), sortingOrder = 60 });
        // ClampForever holds the last keys, where both scales are 0, so a finished flash stays out
        // of sight without being switched off.
        var burst = new Clip(CharacterWeapon.FireState, ClipWrap.ClampForever) { Length = 0.12f };
        burst.Add("", ClipProperty.ScaleX, new Curve(new Keyframe(0, 0.5f), new Keyframe(0.03f, 1.4f), new Keyframe(0.12f, 0)));
        burst.Add("", ClipProperty.ScaleY, new Curve(new Keyframe(0, 0.7f), new Keyframe(0.03f, 1.2f), new Keyframe(0.12f, 0)));
        burst.Add("", ClipProperty.RotationZ, new Curve(new Keyframe(0, -6), new Keyframe(0.12f, 6)));
        var controller = new AnimatorController();
        controller.AddLayer(StateClips.Base).Add(new AnimatorState(CharacterWeapon.FireState, burst));
        // Until the state first writes a scale, this zero keeps the flash from showing at full
        // size on the muzzle.
        flash.Transform.LocalScale = Vector3.Zero;
        return flash.Add(new StateAnimator { controller = controller });
    }
}
