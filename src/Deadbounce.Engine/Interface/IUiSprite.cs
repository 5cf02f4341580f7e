using System.Numerics;

namespace Deadbounce.Engine.Interface;

/// <summary>A picture in an atlas as the interface sees it; the drawing layer's sprites provide it.</summary>
public interface IUiSprite
{
    /// <summary>Its size in pixels, which is its size in canvas units at its native size.</summary>
    Vector2 PixelSize { get; }

    /// <summary>Texture coordinates of its bottom-left and top-right corners.</summary>
    Vector2 UvMin { get; }

    Vector2 UvMax { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    Vector4 Border { get; }

    /// <summary>The atlas; draws that share it batch together.</summary>
    object? Texture { get; }
}
