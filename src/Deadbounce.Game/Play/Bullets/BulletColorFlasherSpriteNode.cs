/*
 * Gives the inherited fade a sprite to read and write; without a renderer, writes do nothing and
 * reads give white.
 */
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Flashes a sprite's tint.</summary>
public sealed class BulletColorFlasherSpriteNode : BulletColorFlasherNode
{
    public SpriteRenderer? spriteRenderer;

    public override void SetColor(Color c)
    {
        if (spriteRenderer is not null)
            spriteRenderer.color = c;
    }

    public override Color GetColor() => spriteRenderer?.color ?? Color.White;
}
