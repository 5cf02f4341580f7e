/*
 * Checks what the different renderers produce: draw poses, sprite quads, text, trails, debug lines
 * and multi-part figures. Many tests read DrawMatrix, Bounds or PrepareMesh directly and need no
 * frame, while those concerned with draw calls step the host and inspect its device. Where a drawn
 * position is compared with a transform, the point is that drawing may differ from the simulated
 * place without changing it.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Rendering;

[Collection("Runtime")]
public class RendererTests
{
    /// <summary>
    /// Stands in for a physics body with a fixed interpolated pose. While active is false
    /// TryGetDrawPose reports that there is none, and renderers below fall back to the plain
    /// transforms.
    /// </summary>
    private sealed class FixedPose : Component, IInterpolatedPose
    {
        public Vector3 position;
        public bool active = true;

        public bool TryGetDrawPose(out Vector3 p, out Quaternion rotation)
        {
            p = position;
            rotation = Quaternion.Identity;
            return active;
        }
    }

    [Fact]
    public void A_body_above_a_renderer_draws_it_at_the_interpolated_pose_without_moving_it()
    {
        _ = new RenderFixture();
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(10, 0, 0);
        var pose = body.Add(new FixedPose { position = new Vector3(8, 1, 0) });
        var art = new SceneObject("art", body.Transform);
        art.Transform.LocalPosition = new Vector3(0, 2, 0);
        var r = art.Add(new SpriteRenderer { sprite = RenderFixture.MakeSprite(RenderFixture.MakeTexture("t")) });

        // The art's local offset is applied to the pose, not to the body's own position: (8, 1) +
        // (0, 2) = (8, 3).
        Assert.Equal(new Vector3(8, 3, 0), Vector3.Transform(Vector3.Zero, r.DrawMatrix()));
        Assert.Equal(new Vector3(10, 2, 0), art.Transform.Position);
        pose.active = false;
        Assert.Equal(new Vector3(10, 2, 0), Vector3.Transform(Vector3.Zero, r.DrawMatrix()));
    }

    /// <summary>
    /// The figure's offset of -0.6 lowers the limb from y = 2 to 1.4 without the pose. The test
    /// follows that number while the limb leaves the branch, settles alone, and comes back.
    /// </summary>
    [Fact]
    public void A_drawn_offset_moves_the_drawing_of_its_branch_and_hands_over_smoothly_when_a_part_leaves()
    {
        _ = new RenderFixture();
        var figure = new SceneObject("figure");
        figure.Transform.Position = new Vector3(10, 0, 0);
        var drop = figure.Add(new DrawnOffset { offset = new Vector3(0, -0.6f, 0) });
        var pose = figure.Add(new FixedPose { position = new Vector3(8, 1, 0) });
        var limb = new SceneObject("limb", figure.Transform);
        limb.Transform.LocalPosition = new Vector3(0, 2, 0);
        var r = limb.Add(new SpriteRenderer { sprite = RenderFixture.MakeSprite(RenderFixture.MakeTexture("t")) });
        // Transforming the origin by the draw matrix gives the place where the limb appears.
        Vector3 Drawn() => Vector3.Transform(Vector3.Zero, r.DrawMatrix());

        // On top of the interpolated pose, and never on the transforms.
        Assert.Equal(new Vector3(8, 2.4f, 0), Drawn());
        Assert.Equal(new Vector3(10, 2, 0), limb.Transform.Position);
        pose.active = false;
        Assert.Equal(new Vector3(10, 1.4f, 0), Drawn());

        // Leaving the branch, the limb is first drawn where it was, then eases onto its own place.
        DrawnOffset.Keep(limb, 0.2f);
        limb.Transform.SetParent(null);
        Assert.Equal(new Vector3(10, 1.4f, 0), Drawn());
        Runtime.Tick(0.1f);
        // Halfway through the 0.2 s the limb is strictly between 1.4 and 2; the three further
        // ticks take it past the end.
        Assert.InRange(Drawn().Y, 1.41f, 1.99f);
        for (var i = 0; i < 3; i++)
            Runtime.Tick(0.1f);
        Assert.Equal(new Vector3(10, 2, 0), Drawn());

        // Coming back, it eases toward the branch's offset and hands over to it once home, with no double offset.
        DrawnOffset.Approach(limb, figure.Transform, 0.2f);
        for (var i = 0; i < 4; i++)
            Runtime.Tick(0.1f);
        Assert.Equal(1.4f, Drawn().Y, 4);
        limb.Transform.SetParent(figure.Transform);
        // Ends the limb's own offset now that the figure's applies again; both together would draw
        // it at 2 - 0.6 - 0.6 = 0.8.
        DrawnOffset.Rejoined(limb);
        Assert.Equal(1.4f, Drawn().Y, 4);

        // A disabled offset draws nothing.
        drop.Enabled = false;
        Assert.Equal(2, Drawn().Y, 4);
    }

    [Fact]
    public void A_mirrored_sprite_flips_its_quad_about_the_pivot()
    {
        _ = new RenderFixture();
        var texture = new Texture(64, 32);
        // 32 pixels at 32 per unit make one unit. With the pivot a quarter in from the left the
        // quad spans x from -0.25 to 0.75, centre 0.25, and mirroring negates that.
        var sprite = new Sprite(texture, new Rect(0, 0, 32, 32), new Vector2(0.25f, 0), 32);
        var r = new SceneObject("s").Add(new SpriteRenderer { sprite = sprite });

        var plain = r.Bounds;
        r.flipX = true;
        var mirrored = r.Bounds;

        Assert.Equal(0.25f, plain.Center.X, 4);
        Assert.Equal(-0.25f, mirrored.Center.X, 4);
        Assert.Equal(0.5f, mirrored.Center.Y, 4);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_its_middle()
    {
        _ = new RenderFixture();
        var texture = new Texture(30, 30);
        // Borders of 10 pixels at 10 per unit stay one unit wide, so a width of 8 is cut at -4,
        // -3, 3 and 4.
        var sprite = new Sprite(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f), 10, new Vector4(10, 10, 10, 10));
        var r = new SceneObject("panel").Add(new SpriteRenderer { sprite = sprite, drawMode = SpriteDrawMode.Sliced, size = new Vector2(8, 4) });

        var mesh = r.PrepareMesh()!;

        float[] xs = [.. mesh.Vertices.Take(4).Select(v => v.X)];
        Assert.Equal([-4, -3, 3, 4], xs);
        // Vertex 5 is the inner corner in the second row and column of the 4 by 4 grid, where the
        // border ends at 10 of 30 pixels.
        Assert.Equal(new Vector2(1f / 3, 1f / 3), mesh.Uv[5]);
        // Nine cells of two triangles each: 9 * 6 indices.
        Assert.Equal(54, mesh.Triangles.Length);
    }

    [Fact]
    public void World_text_lays_out_glyphs_with_kerning_and_anchors()
    {
        _ = new RenderFixture();
        var font = new Font("test", new Texture(64, 64), emSize: 10, ascent: 8, descent: 2);
        font.AddGlyph(new Glyph('A', 6, 0, 8, new Rect(0, 0, 6, 8)));
        font.AddGlyph(new Glyph('V', 6, 0, 8, new Rect(8, 0, 6, 8)));
        font.AddKerning('A', 'V', -2);
        var text = new SceneObject("text").Add(new TextMesh { text = "AV", font = font, anchor = TextAnchor.LowerLeft });

        var mesh = text.PrepareMesh()!;

        // Measured in font units: 6 - 2 + 6 = 10. The mesh is in world units, where this em size
        // of 10 is one unit.
        Assert.Equal(10, TextMesh.MeasureLine(font, "AV"));
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal(0, mesh.Vertices[0].X, 4);
        // The lower anchor puts the bottom of the line at zero, so the baseline lies the descent
        // above it, 2 / 10. The V starts at (6 - 2) / 10 = 0.4.
        Assert.Equal(0.2f, mesh.Vertices[0].Y, 4);
        Assert.Equal(0.4f, mesh.Vertices[4].X, 4);
        text.anchor = TextAnchor.MiddleCenter;
        // The line is one unit wide, so centring moves its left edge to -0.5.
        Assert.Equal(-0.5f, text.PrepareMesh()!.Vertices[0].X, 4);
    }

    [Fact]
    public void A_trail_keeps_points_for_its_time_and_thins_to_its_tail()
    {
        var f = new RenderFixture();
        var o = new SceneObject("trail");
        var trail = o.Add(new TrailRenderer { time = 0.5f, minVertexDistance = 0.1f, widthMultiplier = 2 });

        // Each step moves 0.5, more than the minimum distance, and so adds a point. A life of 0.5
        // s at 0.05 s a step keeps about ten of them; the range allows for the ends.
        for (var i = 0; i < 20; i++)
        {
            o.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            f.Host.Step(0.05f);
        }

        Assert.InRange(trail.PositionCount, 9, 11);
        var mesh = trail.PrepareMesh()!;
        Assert.Equal(2, MathF.Abs(mesh.Vertices[0].Y - mesh.Vertices[1].Y), 3);
        // The mesh may hold more vertices than the trail currently uses, so the tail is found
        // through the used count.
        var last = trail.UsedVertexCount(mesh) - 1;
        Assert.True(MathF.Abs(mesh.Vertices[last].Y - mesh.Vertices[last - 1].Y) < 0.3f);
        Assert.Single(f.WorldDraws);
    }

    [Fact]
    public void Debug_shapes_draw_as_lines_only_while_enabled()
    {
        var f = new RenderFixture();
        // Drawn while disabled, this box is dropped, not kept for later: the count further down
        // has room for one box only.
        DebugDraw.Box(Vector3.Zero, Vector3.One, Color.White);
        f.Host.Step();
        Assert.DoesNotContain(f.Device.FrameDraws, d => d.Primitive == Primitive.Lines);

        DebugDraw.Enabled = true;
        try
        {
            DebugDraw.Box(Vector3.Zero, Vector3.One, Color.White);
            DebugDraw.Sphere(Vector3.Zero, 1, Color.White);
            f.Host.Step();
            var lines = Assert.Single(f.Device.FrameDraws, d => d.Primitive == Primitive.Lines);
            // A box has 12 edges and a sphere three circles of 24 segments, with two vertices to
            // each line: 168.
            Assert.Equal((12 + 3 * 24) * 2, lines.Vertices);
            // Shapes last one frame, so a step without new ones draws no lines.
            f.Host.Step();
            Assert.DoesNotContain(f.Device.FrameDraws, d => d.Primitive == Primitive.Lines);
        }
        finally
        {
            // The flag is static and would otherwise stay on for later tests, even after a failed
            // assertion.
            DebugDraw.Enabled = false;
        }
    }

    [Fact]
    public void The_headless_device_counts_frames_draws_and_uploads()
    {
        var f = new RenderFixture();
        var texture = RenderFixture.MakeTexture("t");
        new SceneObject("s").Add(new SpriteRenderer { sprite = RenderFixture.MakeSprite(texture) });

        f.Host.Run(3);

        Assert.Equal(3, f.Device.Frames);
        Assert.Equal(3, f.Device.TotalDrawCalls);
        Assert.True(texture.IsUploaded);
        // The pixels are let go once the device has them.
        Assert.Null(texture.PendingPixels);
        Assert.Equal((1280, 720), (f.Device.Width, f.Device.Height));
    }

    [Fact]
    public void A_figure_draws_every_part_at_its_bone_in_one_call_and_a_clone_follows_its_own_bones()
    {
        var f = new RenderFixture();
        var atlas = RenderFixture.MakeTexture("figure");
        var root = new SceneObject("figure");
        var arm = new SceneObject("arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(2, 0, 0);
        var figure = root.Add(new FigureRenderer
        {
            parts =
            [
                new FigurePart { bone = root.Transform, sprite = RenderFixture.MakeSprite(atlas) },
                new FigurePart { bone = arm.Transform, sprite = RenderFixture.MakeSprite(atlas), flipX = true },
            ],
        });
        var copy = Engine.Resources.Template.Clone(root);
        copy.Transform.Position = new Vector3(0, 5, 0);

        f.Host.Step();

        // Cloning redirects the bone references to the copy's own objects; otherwise its arm would
        // follow the first figure.
        Assert.Same(copy.Find("arm")!.Transform, copy.Get<FigureRenderer>()!.parts[1].bone);
        var draw = Assert.Single(f.WorldDraws);
        // Two figures of two parts with four vertices each share atlas and material, so they merge
        // into one call.
        Assert.Equal(16, draw.Vertices);
        Assert.Same(atlas, draw.Texture);
        // Unit sprites at x = 0 and x = 2 span -0.5 to 2.5, centre 1.
        Assert.Equal(new Vector3(1, 0, 0), figure.Bounds.Center);
        Assert.Equal(new Vector3(1, 5, 0), copy.Get<FigureRenderer>()!.Bounds.Center);
    }
}
