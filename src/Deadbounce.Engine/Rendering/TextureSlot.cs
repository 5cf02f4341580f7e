using System.Numerics;

namespace Deadbounce.Engine.Rendering;

/// <summary>A material's texture property: the texture and how its coordinates are scaled, then offset.</summary>
public readonly record struct TextureSlot(Texture? Texture, Vector2 Offset, Vector2 Scale)
{
    public static readonly TextureSlot Default = new(null, Vector2.Zero, Vector2.One);
}
