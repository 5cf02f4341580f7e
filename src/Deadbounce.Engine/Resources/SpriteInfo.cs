using System.Numerics;

namespace Deadbounce.Engine.Resources;

/// <summary>
/// One sprite of an atlas. <see cref="Pivot"/> is a fraction of the rectangle measured from its bottom-left
/// corner, as the engine's texture coordinates are; <see cref="PixelsPerUnit"/> turns its pixels into world units.
/// </summary>
public sealed record SpriteInfo(string Name, int Page, PixelRect Rect, Vector2 Pivot, float PixelsPerUnit, SpriteBorder? Border)
{
    public Vector2 SizeInUnits => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);
}
