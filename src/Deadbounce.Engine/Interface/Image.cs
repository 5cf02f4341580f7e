/*
 * Builds the triangles of a picture in its rectangle's local space. Graphic.BuildMesh clears the
 * mesh, calls Populate here and then applies the mesh effects. Populate chooses by type between
 * one quad, a nine-slice grid and a partial fill, and the partial fill chooses again between a
 * trimmed quad and a radial fan. Positions and texture coordinates are always cut in the same
 * proportion, so a partial fill uncovers the sprite and does not squeeze it. The fields are read
 * afresh on each build, so a change shows at the next one.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Interface;

/// <summary>A sprite in the rectangle: stretched, nine-sliced or filled. Without a sprite it is a plain block of colour.</summary>
public sealed class Image : Graphic
{
    public IUiSprite? sprite;
    public ImageType type = ImageType.Simple;

    /// <summary>Simple and filled images keep the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>A sliced image without it draws only its frame.</summary>
    public bool fillCenter = true;

    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>
    /// The edge that the fill grows from. For horizontal and vertical fills 1 is the right or top
    /// edge and any other value the left or bottom; radial fills use the lowest two bits, see
    /// PopulateRadial.
    /// </summary>
    public int fillOrigin;

    /// <summary>0 shows nothing, 1 the whole sprite.</summary>
    public float fillAmount = 1;

    /// <summary>
    /// Read by radial fills only.
    /// </summary>
    public bool fillClockwise = true;

    public override object? Texture => sprite?.Texture;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite is null || Rect is not { } rect)
            return;
        // Bringing the anchors together stops the rectangle from stretching with its parent, so
        // that the size delta alone is its size.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = sprite.PixelSize;
    }

    protected override void Populate(UiMesh mesh, UiRect rect)
    {
        var uvMin = sprite?.UvMin ?? Vector2.Zero;
        var uvMax = sprite?.UvMax ?? Vector2.One;
        switch (type)
        {
            // A sliced image with no sprite or no borders falls through to the plain quad, where
            // preserveAspect does apply; with borders it is ignored.
            case ImageType.Sliced when sprite is { } s && s.Border != Vector4.Zero:
                PopulateSliced(mesh, rect, s, uvMin, uvMax);
                break;
            case ImageType.Filled:
                PopulateFilled(mesh, Fit(rect), uvMin, uvMax);
                break;
            default:
                var fitted = Fit(rect);
                mesh.AddQuad(fitted.Min, fitted.Max, uvMin, uvMax, color);
                break;
        }
    }

    /// <summary>
    /// Returns the largest centred rectangle with the sprite's proportions. A square sprite in 200
    /// x 100 gives 2 &gt; 1, so the height limits it to 100 x 100. The input comes back unchanged
    /// where a division by zero would threaten.
    /// </summary>
    private UiRect Fit(UiRect rect)
    {
        if (!preserveAspect || sprite is null || sprite.PixelSize.X <= 0 || sprite.PixelSize.Y <= 0 || rect.Height <= 0)
            return rect;
        var aspect = sprite.PixelSize.X / sprite.PixelSize.Y;
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        return new UiRect(rect.Center - size * 0.5f, size);
    }

    private void PopulateSliced(UiMesh mesh, UiRect rect, IUiSprite s, Vector2 uvMin, Vector2 uvMax)
    {
        var border = s.Border;
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        // Borders wider than the rectangle shrink together so that the corners meet instead of overlapping.
        if (left + right > rect.Width && left + right > 0)
        {
            // With a width of 30 and borders of 20 and 40, k is 0.5: they become 10 and 20, and
            // the middle column has no width.
            var k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > rect.Height && bottom + top > 0)
        {
            var k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        var uvSize = uvMax - uvMin;
        var size = new Vector2(MathF.Max(s.PixelSize.X, 1), MathF.Max(s.PixelSize.Y, 1));
        ReadOnlySpan<float> xs = [rect.Min.X, rect.Min.X + left, rect.Max.X - right, rect.Max.X];
        ReadOnlySpan<float> ys = [rect.Min.Y, rect.Min.Y + bottom, rect.Max.Y - top, rect.Max.Y];
        // Texture cuts use the unshrunk borders, so a squeezed corner still shows its whole
        // picture. A 16-pixel border on a 64-pixel sprite takes a quarter of the texture span.
        ReadOnlySpan<float> us = [uvMin.X, uvMin.X + border.X / size.X * uvSize.X, uvMax.X - border.Z / size.X * uvSize.X, uvMax.X];
        ReadOnlySpan<float> vs = [uvMin.Y, uvMin.Y + border.Y / size.Y * uvSize.Y, uvMax.Y - border.W / size.Y * uvSize.Y, uvMax.Y];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter)
                    continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), color);
            }
        }
    }

    private void PopulateFilled(UiMesh mesh, UiRect rect, Vector2 uvMin, Vector2 uvMax)
    {
        var amount = Math.Clamp(fillAmount, 0, 1);
        // No triangles are added, and CanvasRenderer skips a graphic whose mesh has no indices.
        if (amount <= 0)
            return;
        if (amount >= 1)
        {
            mesh.AddQuad(rect.Min, rect.Max, uvMin, uvMax, color);
            return;
        }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    // The filled part as fractions of the width: an amount of 0.25 covers 0 to
                    // 0.25 from the left, or 0.75 to 1 from the right.
                    var (from, to) = fillOrigin == 1 ? (1 - amount, 1f) : (0f, amount);
                    mesh.AddQuad(
                        new Vector2(rect.Min.X + rect.Width * from, rect.Min.Y), new Vector2(rect.Min.X + rect.Width * to, rect.Max.Y),
                        new Vector2(uvMin.X + (uvMax.X - uvMin.X) * from, uvMin.Y), new Vector2(uvMin.X + (uvMax.X - uvMin.X) * to, uvMax.Y), color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var (from, to) = fillOrigin == 1 ? (1 - amount, 1f) : (0f, amount);
                    mesh.AddQuad(
                        new Vector2(rect.Min.X, rect.Min.Y + rect.Height * from), new Vector2(rect.Max.X, rect.Min.Y + rect.Height * to),
                        new Vector2(uvMin.X, uvMin.Y + (uvMax.Y - uvMin.Y) * from), new Vector2(uvMax.X, uvMin.Y + (uvMax.Y - uvMin.Y) * to), color);
                    break;
                }
            default:
                PopulateRadial(mesh, rect, uvMin, uvMax, amount);
                break;
        }
    }

    // The sweep is made in the unit square around the centre, so that it reads as a clock face in any rectangle.
    private void PopulateRadial(UiMesh mesh, UiRect rect, Vector2 uvMin, Vector2 uvMax, float amount)
    {
        // Degrees run counterclockwise from the right, with y up: 0 starts at the bottom, 1 at the
        // right, 2 at the top, 3 at the left. The mask wraps other values, so 4 is 0 again.
        var start = (fillOrigin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => -90f,
        };
        var sign = fillClockwise ? -1f : 1f;
        var end = start + sign * amount * 360f;
        var boundary = new List<Vector2> { OnSquare(start) };
        // The first corner of the square, at 45 degrees plus a multiple of 90, met in the sweep's
        // direction. From the top at 90 that is 45 clockwise and 135 counterclockwise.
        var corner = fillClockwise
            ? MathF.Floor((start - 45) / 90) * 90 + 45
            : MathF.Ceiling((start - 45) / 90) * 90 + 45;
        if (corner == start)
            corner += sign * 90;
        // Each corner passed needs its own point, or the fan would cut straight across it. A
        // clockwise quarter from the top ends at 0 and collects 90, 45 and 0 degrees: two
        // triangles. A corner exactly at the end is left to the line after the loop.
        while (fillClockwise ? corner > end : corner < end)
        {
            boundary.Add(OnSquare(corner));
            corner += sign * 90;
        }
        boundary.Add(OnSquare(end));
        var centre = Map(Vector2.Zero, rect, uvMin, uvMax);
        for (var i = 0; i + 1 < boundary.Count; i++)
            mesh.AddTriangle(centre, Map(boundary[i], rect, uvMin, uvMax), Map(boundary[i + 1], rect, uvMin, uvMax));
    }

    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // Dividing by the larger component pushes the point out from the circle to the square's
        // edge: 45 degrees becomes (1, 1). The divisor is never below about 0.7.
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private UiVertex Map(Vector2 square, UiRect rect, Vector2 uvMin, Vector2 uvMax)
    {
        // Moves -1..1 to 0..1, so the square's centre lands on the middle of both the rectangle
        // and the texture area.
        var t = (square + Vector2.One) * 0.5f;
        return new UiVertex(rect.Min + rect.Size * t, uvMin + (uvMax - uvMin) * t, color);
    }
}
