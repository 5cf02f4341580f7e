namespace Deadbounce.Engine.Resources;

/// <summary>Nine-slice borders of a sprite in its own pixels, measured inwards from each edge.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top);
