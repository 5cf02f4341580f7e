using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a quad. <see cref="Rect"/> is in texture pixels from the bottom-left corner;
/// <see cref="Pivot"/> is a fraction of the rectangle from its bottom-left; <see cref="Border"/> holds nine-slice
/// insets in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite : Asset, IUiSprite
{
    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100, Vector4 border = default, string name = "")
    {
        if (pixelsPerUnit <= 0)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be above 0.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name;
    }

    /// <summary>The whole texture with its pivot in the middle.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100, string name = "") =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit, default, name);

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    public string Name { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The size in world units.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>The local box of the quad, around the pivot.</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return Bounds.FromMinMax(new Vector3(min, 0), new Vector3(min + size, 0));
        }
    }

    /// <summary>Texture coordinates of the rectangle: min and max.</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    Vector2 IUiSprite.PixelSize => Rect.Size;

    Vector2 IUiSprite.UvMin => new(Rect.X / Texture.Width, Rect.Y / Texture.Height);

    Vector2 IUiSprite.UvMax => new((Rect.X + Rect.Width) / Texture.Width, (Rect.Y + Rect.Height) / Texture.Height);

    object? IUiSprite.Texture => Texture;

    public override string ToString() => $"Sprite '{Name}'";
}
