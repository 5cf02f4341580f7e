namespace Deadbounce.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size, its middle stretches to <see cref="SpriteRenderer.size"/>.</summary>
    Sliced,
}
