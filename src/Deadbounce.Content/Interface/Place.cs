using System.Numerics;
using Deadbounce.Engine.Interface;

namespace Deadbounce.Content.Interface;

/// <summary>Where a rectangle stands in its parent: anchors, pivot, offset from the anchors and size, in canvas units.</summary>
public readonly record struct Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
{
    public static Place Centre(float width, float height, float x = 0, float y = 0) => At(new Vector2(0.5f, 0.5f), width, height, x, y);

    public static Place Top(float width, float height, float y = 0, float x = 0) => At(new Vector2(0.5f, 1), width, height, x, -y);

    public static Place Bottom(float width, float height, float y = 0, float x = 0) => At(new Vector2(0.5f, 0), width, height, x, y);

    public static Place Left(float width, float height, float x = 0, float y = 0) => At(new Vector2(0, 0.5f), width, height, x, y);

    public static Place Right(float width, float height, float x = 0, float y = 0) => At(new Vector2(1, 0.5f), width, height, -x, y);

    public static Place TopLeft(float width, float height, float x = 0, float y = 0) => At(new Vector2(0, 1), width, height, x, -y);

    public static Place TopRight(float width, float height, float x = 0, float y = 0) => At(new Vector2(1, 1), width, height, -x, -y);

    public static Place BottomLeft(float width, float height, float x = 0, float y = 0) => At(new Vector2(0, 0), width, height, x, y);

    public static Place BottomRight(float width, float height, float x = 0, float y = 0) => At(new Vector2(1, 0), width, height, -x, y);

    /// <summary>The whole parent, less a margin on every side.</summary>
    public static Place Fill(float margin = 0) => new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * margin));

    /// <summary>The whole parent, less a margin on each side.</summary>
    public static Place Inset(float left, float bottom, float right, float top) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(bottom + top)));

    /// <summary>The whole parent, moved by an offset: a drop shadow.</summary>
    public static Place FillShifted(float x, float y) => new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(x, y), Vector2.Zero);

    /// <summary>The same place moved by an offset.</summary>
    public Place Shifted(float x, float y) => this with { position = position + new Vector2(x, y) };

    public void ApplyTo(LayoutRect rect)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    /// <summary>A point anchor that the pivot shares, so that the rectangle hugs its edge or corner.</summary>
    private static Place At(Vector2 anchor, float width, float height, float x, float y) => new(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));
}
