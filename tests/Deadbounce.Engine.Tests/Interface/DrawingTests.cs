/*
 * Checks the geometry images produce and the draw list a whole canvas turns into. The image tests
 * go through Build, which places one image on a fresh canvas and returns its mesh, then compare
 * covered area, positions or texture coordinates. The last test ticks a full scene and reads the
 * renderer's last frame instead. Panel stands in as a sprite with easily traced numbers.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Tests.Interface;

[Collection("Runtime")]
public class DrawingTests
{
    /// <summary>
    /// A 40-pixel sprite in the right half of its texture. Its 10-pixel borders are a quarter of
    /// its width, which is 0.125 in U because the sprite spans 0.5 to 1.
    /// </summary>
    private sealed class Panel : IUiSprite
    {
        public Vector2 PixelSize => new(40, 40);
        public Vector2 UvMin => new(0.5f, 0);
        public Vector2 UvMax => Vector2.One;
        public Vector4 Border => new(10, 10, 10, 10);
        /// <summary>
        /// Created once per sprite, so repeated reads return the same object and boxes sharing a
        /// Panel can be batched by texture.
        /// </summary>
        public object? Texture { get; } = new();
    }

    private static UiMesh Build(Image image, Vector2 size)
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        UiScene.Rect(canvas.Transform, "Image", new Vector2(960, 540), size).Object.Add(image);
        var mesh = new UiMesh();
        image.BuildMesh(mesh);
        return mesh;
    }

    /// <summary>
    /// Sums triangle areas from cross products. The absolute value makes winding irrelevant, and
    /// overlapping triangles would count twice.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.6f)]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.25f)]
    [InlineData(FillMethod.Radial360, 0.625f)]
    [InlineData(FillMethod.Radial360, 1f)]
    [InlineData(FillMethod.Radial360, 0f)]
    public void A_filled_image_covers_its_fill_amount_of_the_rectangle(FillMethod method, float amount)
    {
        var mesh = Build(new Image { type = ImageType.Filled, fillMethod = method, fillAmount = amount }, new Vector2(200, 100));

        // For radial fills this fixes how the sweep is measured. An eighth of 200 by 100 must be
        // 2500, the triangle from the centre to an edge midpoint and a corner (100 * 50 / 2); a
        // true 45 degree wedge from the top would cover just 1250.
        Assert.Equal(200 * 100 * amount, Area(mesh), 1);
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_its_origin()
    {
        var mesh = Build(new Image { type = ImageType.Filled, fillMethod = FillMethod.Radial360, fillOrigin = 2, fillAmount = 0.25f }, new Vector2(100, 100));

        // From the top, a clockwise quarter is the top-right quadrant.
        Assert.All(mesh.Vertices, v => Assert.True(v.Position.X >= -0.001f && v.Position.Y >= -0.001f, $"{v.Position}"));
    }

    [Fact]
    public void A_horizontal_fill_from_the_right_takes_the_matching_part_of_the_sprite()
    {
        // Half the width filled from the right leaves x from 0 to 100, so U starts midway between
        // 0.5 and 1, at 0.75. The fill method is left at its default.
        var mesh = Build(new Image { sprite = new Panel(), type = ImageType.Filled, fillOrigin = 1, fillAmount = 0.5f }, new Vector2(200, 100));

        Assert.Equal(new Vector2(0, -50), mesh.Vertices[0].Position);
        Assert.Equal(new Vector2(0.75f, 0), mesh.Vertices[0].Uv);
        Assert.Equal(new Vector2(1, 1), mesh.Vertices[2].Uv);
    }

    [Theory]
    [InlineData(200f, 100f, 10f, 9)]
    [InlineData(16f, 100f, 8f, 6)] // narrower than both borders: they shrink to meet and the middle column vanishes
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle(float width, float height, float corner, int quads)
    {
        var mesh = Build(new Image { sprite = new Panel(), type = ImageType.Sliced }, new Vector2(width, height));

        // Quads do not share vertices. Three columns by three rows make 9 quads; without the
        // middle column 6 remain.
        Assert.Equal(quads * 4, mesh.Vertices.Count);
        var xs = mesh.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        // At width 16 the two 10-pixel borders are scaled by 0.8 to 8, so both inner edges land on
        // 0 and Distinct merges them.
        Assert.Equal(new[] { -width / 2, -width / 2 + corner, width / 2 - corner, width / 2 }.Distinct(), xs);
        var us = mesh.Vertices.Select(v => v.Uv.X).Distinct().Order().ToArray();
        // Squeezed corners still show their full part of the sprite, so all four U values remain
        // even at width 16.
        Assert.Equal(new[] { 0.5f, 0.5f + 0.125f, 1 - 0.125f, 1f }, us);
    }

    [Fact]
    public void The_draw_list_fades_by_groups_clips_by_masks_batches_by_texture_and_skips_what_is_off_screen()
    {
        var renderer = UiScene.Start();
        var canvas = UiScene.Canvas();
        var sprite = new Panel();
        var faded = UiScene.Rect(canvas.Transform, "Faded", new Vector2(960, 540), new Vector2(1000, 1000));
        faded.Object.Add(new CanvasGroup { alpha = 0.5f });
        UiScene.Box(faded, "A", new Vector2(500, 500), new Vector2(100, 100)).sprite = sprite;
        UiScene.Box(faded, "B", new Vector2(700, 500), new Vector2(100, 100)).sprite = sprite;
        var window = UiScene.Box(canvas.Transform, "Window", new Vector2(1500, 500), new Vector2(200, 200));
        window.Object.Add<RectMask>();
        UiScene.Box(window.Transform, "Inside", new Vector2(1500, 500), new Vector2(400, 50)).sprite = sprite;
        UiScene.Box(canvas.Transform, "Away", new Vector2(-500, 500), new Vector2(100, 100));
        UiScene.Box(canvas.Transform, "Hidden", new Vector2(960, 540), new Vector2(100, 100)).Object.SetActive(false);

        UiScene.Tick();
        var list = renderer.LastFrame;

        // A and B share a texture and merge into one command. Window has no texture, and Inside is
        // drawn after it under a scissor, so each needs its own.
        Assert.Equal(3, list.Commands.Count);
        Assert.Equal(new UiDrawCommand(sprite.Texture, null, null, 0, 0, 8, 0, 12), list.Commands[0]);
        Assert.All(list.Vertices.Take(8), v => Assert.Equal(new Color(1, 1, 1, 0.5f), v.Color));
        Assert.Null(list.Commands[1].Texture);
        // Indices restart at 0 although eight vertices come before this command's own, so they are
        // relative to its first vertex.
        Assert.Equal([0, 1, 2, 2, 3, 0], list.IndicesOf(list.Commands[1]).ToArray().Select(static i => (int)i));
        // The scissor is the Window rectangle, 200 square around (1500, 500); Inside is 400 wide
        // and would otherwise stick out on both sides.
        Assert.Equal(UiRect.FromMinMax(new Vector2(1400, 400), new Vector2(1600, 600)), list.Commands[2].Scissor);
        // Four quads remain: A, B, Window and Inside. Away lies off screen and Hidden is inactive,
        // so neither adds vertices.
        Assert.Equal(4 * 4, list.Vertices.Count);
    }
}
