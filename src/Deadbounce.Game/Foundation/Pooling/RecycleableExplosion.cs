/*
 * Adds a scrolling shockwave texture to the pooled animation: OnAdd finds the material once, and
 * each OnRecycled rewinds it and starts a new tween beside the base class's animation and
 * self-freeing.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Foundation.Pooling;

/// <summary>A pooled explosion animation whose shockwave texture scrolls away as it plays.</summary>
public class RecycleableExplosion : RecycleableAnimation
{
    private const float ShockwaveSeconds = 0.2f;

    public Component? shockwave;

    private ITextureOffset? _material;

    public override void OnAdd(ObjectRecycler pool, RecycleableObject template, LinkedListNode<RecycleableObject> node)
    {
        base.OnAdd(pool, template, node);
        _material = shockwave as ITextureOffset ?? shockwave?.Get<ITextureOffset>();
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        // The base call has already run, so without a material or tween runner the explosion still
        // plays and only the scroll is left out.
        if (_material == null || Ribbonlane.instance == null)
            return;
        _material.mainTextureOffset = Vector2.Zero;
        var material = _material;
        // The offset follows the negated tween value: t = 0.5 gives (0, -0.5).
        Ribbonlane.instance.customAction(Transform, ShockwaveSeconds, (_, t) => material.mainTextureOffset = new Vector2(0, -t), 0, RibbonlaneEasing.Cubic.EaseOut);
    }
}
