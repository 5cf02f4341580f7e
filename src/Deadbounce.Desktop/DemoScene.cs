/*
 * Composes a still camera view from generated art: sky, hills, ground blocks, figures, a ball,
 * particles, text and a screen-space panel. Build runs one Make method for each part; the camera
 * must come first for the sky, and the figure atlas is made once and shared by the figures and the
 * ball. BuildBenchmark is a second entry point that reuses the camera, sky and atlas under a
 * heavier sprite load. Textures all pass through Paint, which samples a colour function at each
 * pixel. After building, motion comes from the nested components, the particle systems and a
 * ScreenPass handler that redraws the panel.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Screen = Deadbounce.Engine.Platform.Screen;

namespace Deadbounce.Desktop;

/// <summary>
/// A stand-in scene that shows what the drawing layer can do: a dusk sky, hazy hills, a block mass combined into one
/// mesh, cut-out sprites (one mirrored), a bouncing ball with its trail, sparks and smoke, world text and a strip of
/// screen-space interface. The benchmark scene stacks three full-screen layers under 600 moving sprites.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    public const string BenchmarkName = "bench";

    private static readonly Color Plum = Color.FromHex("#241A2E");
    private static readonly Color Dusk = Color.FromHex("#3B2F63");
    private static readonly Color Glow = Color.FromHex("#F29E5C");

    public static void Build()
    {
        var camera = MakeCamera();
        MakeSky(camera);
        MakeHills();
        MakeBlocks();
        // Index 0 is the zombie, 1 the crate and 2 the ball. MakeFigures and MakeBall pick sprites
        // by these positions.
        var atlas = MakeFigureAtlas();
        MakeFigures(atlas);
        MakeBall(atlas);
        MakeParticles();
        MakeText();
        MakeInterface();
    }

    /// <summary>
    /// Fills the view with the sky and two blended haze quads, then scatters 600 drifting sprites
    /// over them. The constant random seed makes the load the same on each run.
    /// </summary>
    public static void BuildBenchmark()
    {
        var camera = MakeCamera();
        MakeSky(camera);
        // Matches the camera's half-height of 10 at 16:9, about 17.78 units. Sprites start within
        // 12.78 of the middle, which leaves room for their drift.
        var halfWidth = 10 * 16f / 9;
        for (var i = 0; i < 2; i++)
        {
            var haze = Texture.FromPixels(256, 144, Paint(256, 144, (u, v) => new Color(0.4f + 0.2f * u, 0.35f, 0.5f + 0.2f * i, 0.35f + 0.2f * v)), "haze");
            var layer = new SceneObject($"layer_{i}");
            layer.Transform.Position = new Vector3(0, 0, 40 - i * 10);
            var renderer = layer.Add<MeshRenderer>();
            renderer.sharedMesh = Mesh.Quad(new Vector2(halfWidth * 2, 20), new Vector2(0.5f));
            renderer.SharedMaterial = new Material(ShaderNames.Sprite, $"haze_{i}") { MainTexture = haze };
        }
        var atlas = MakeFigureAtlas();
        var rng = new Random(7);
        for (var i = 0; i < 600; i++)
        {
            var o = new SceneObject($"sprite_{i}");
            // Kept far enough inside the view that drifting never takes a sprite off screen.
            o.Transform.Position = new Vector3((float)(rng.NextDouble() * 2 - 1) * (halfWidth - 5), (float)(rng.NextDouble() * 2 - 1) * 5, 0);
            o.Transform.LocalScale = new Vector3(0.6f);
            o.Add(new SpriteRenderer { sprite = atlas[i % atlas.Length], flipX = i % 2 == 0 });
            o.Add(new Drifter { speed = 0.5f + (float)rng.NextDouble(), phase = (float)rng.NextDouble() * MathF.Tau });
        }
    }

    private static Camera MakeCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0, 0, -20);
        // A half-height of 10 puts the view's bottom edge at y = -10, which MakeBlocks relies on
        // to seat its lowest row.
        return o.Add(new Camera { orthographicSize = 10, backgroundColor = Plum });
    }

    private static void MakeSky(Camera camera)
    {
        var sky = new SceneObject("sky", camera.Transform);
        // Kept just nearer than the far plane, since a quad on the plane itself could be clipped.
        sky.Transform.LocalPosition = new Vector3(0, 0, camera.farClipPlane - 0.5f);
        var renderer = sky.Add<MeshRenderer>();
        renderer.sharedMesh = Mesh.Quad(new Vector2(2 * camera.orthographicSize * 16f / 9, 2 * camera.orthographicSize), new Vector2(0.5f));
        var material = new Material(ShaderNames.SkyGradient, "dusk sky");
        material.SetColor("_TopColor", Dusk);
        material.SetColor("_BottomColor", Glow);
        renderer.SharedMaterial = material;
    }

    private static void MakeHills()
    {
        var hills = Texture.FromPixels(512, 128, Paint(512, 128, (u, v) =>
        {
            // Two sine waves of different length make an uneven skyline. Its height stays between
            // 0.55 - 0.26 = 0.29 and 0.55 + 0.26 = 0.81 of the texture.
            var ridge = 0.55f + 0.18f * MathF.Sin(u * 9.4f) + 0.08f * MathF.Sin(u * 23 + 1);
            // The gap to the ridge is turned into pixels by the texture's height of 128, so the
            // edge fades over two pixels: one above the ridge is clear, one below is full.
            var inside = Smooth((ridge - v) * 128);
            return new Color(0.42f, 0.3f, 0.5f, 0.75f * inside);
        }), "hills");
        hills.Wrap = WrapMode.Repeat;
        var o = new SceneObject("hills");
        // At z 30 the hills sit in front of the sky and behind the blocks and figures around z 0.
        o.Transform.Position = new Vector3(0, -4, 30);
        var renderer = o.Add<MeshRenderer>();
        renderer.sharedMesh = Mesh.Quad(new Vector2(40, 10), new Vector2(0.5f, 0));
        renderer.SharedMaterial = new Material(ShaderNames.Sprite, "hills") { MainTexture = hills };
    }

    private static void MakeBlocks()
    {
        var face = Texture.FromPixels(64, 64, Paint(64, 64, (u, v) =>
        {
            var edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
            if (edge < 0.06f)
                return Plum;
            // Darkens the lower right corner, where u is high and v is low. At u 0.9 and v 0.3 the
            // sum is 1.6, so the shade applies; at u 0.5 and v 0.5 it is 1 and does not.
            var shade = u + (1 - v) > 1.3f ? 0.82f : 1f;
            var lit = v > 0.8f ? 1.15f : 1f;
            return new Color(0.78f * shade * lit, 0.58f * shade * lit, 0.38f * shade * lit);
        }), "block");
        // One unit quad around its own middle serves as the source for each cell, so the
        // translations below are cell centres.
        var cell = Mesh.Quad(Vector2.One, new Vector2(0.5f));
        var pieces = new List<MeshPiece>();
        // The 35 columns reach from -17.5 to 17.5, just short of the view's half-width of 17.78 at
        // 16:9.
        for (var x = -17; x <= 17; x++)
        {
            // Columns 7 to 10 are four blocks high, -17 to -13 three, and the rest two. The lowest
            // cell is centred at -9.5, so its underside meets the view's bottom at -10 and the
            // tops come to -6, -7 and -8. Figures, crates and smoke are placed at those heights.
            var height = x is > 6 and < 11 ? 4 : x is < -12 ? 3 : 2;
            for (var y = 0; y < height; y++)
                pieces.Add(new MeshPiece(cell, Matrix4x4.CreateTranslation(x, -10 + 0.5f + y, 0)));
        }
        var o = new SceneObject("grid_mesh_0");
        var renderer = o.Add<MeshRenderer>();
        // The 83 cells become one mesh under one renderer, in place of 83 scene objects.
        renderer.sharedMesh = Mesh.Combine(pieces);
        var material = new Material(ShaderNames.BlocksLit, "blocks") { MainTexture = face };
        material.SetFloat("_Light", 0.3f);
        renderer.SharedMaterial = material;
    }

    /// <summary>One premultiplied atlas holding a zombie, a crate and a ball.</summary>
    private static Sprite[] MakeFigureAtlas()
    {
        const int w = 256;
        const int h = 128;
        // Each figure function expects 0 to 1 over its own cell, so pixel x is shifted by the
        // cell's left edge and divided by its size. Pixel 143 gives (143 - 96) / 94 = 0.5, the
        // crate's middle. The cell bounds here must agree with the Rects below.
        var pixels = Paint(w, h, (u, v) =>
        {
            var x = u * w;
            var y = v * h;
            // Two clear pixels between sprites keep filtering from pulling in a neighbour's edge.
            if (x < 94)
                return Zombie(x / 94, y / 128);
            if (x is >= 96 and < 190)
                return Crate((x - 96) / 94, y / 94);
            // The ball fills only the lowest 64 rows. Above them v exceeds 1, which is outside the
            // circle, so Ball returns clear.
            if (x >= 192)
                return Ball((x - 192) / 64, y / 64);
            return Color.Clear;
        });
        var texture = Texture.FromPixels(w, h, pixels, "figures");
        return
        [
            new Sprite(texture, new Rect(0, 0, 94, 128), new Vector2(0.5f, 0), 32, default, "zombie"),
            new Sprite(texture, new Rect(96, 0, 94, 94), new Vector2(0.5f, 0), 32, default, "crate"),
            new Sprite(texture, new Rect(192, 0, 64, 64), new Vector2(0.5f), 64, default, "ball"),
        ];
    }

    private static void MakeFigures(Sprite[] atlas)
    {
        // The y values are the tops of the block columns: -8 on the two-high ground and -6 at x 9,
        // where the stack is four high. The pivots at the feet let the figures stand there. Crates
        // are set back in z and in sorting order.
        Place(atlas[0], new Vector3(-6, -8, 0), flip: false, order: 2);
        Place(atlas[0], new Vector3(3, -8, 0), flip: true, order: 2);
        Place(atlas[1], new Vector3(-1, -8, 0.5f), flip: false, order: 1);
        Place(atlas[1], new Vector3(9, -6, 0.5f), flip: false, order: 1);
    }

    private static void Place(Sprite sprite, Vector3 at, bool flip, int order)
    {
        var o = new SceneObject(sprite.Name);
        o.Transform.Position = at;
        o.Add(new SpriteRenderer { sprite = sprite, flipX = flip, sortingOrder = order });
        // Taking the phase from x puts figures at different places out of step.
        o.Add(new Sway { phase = at.X });
    }

    private static void MakeBall(Sprite[] atlas)
    {
        var o = new SceneObject("ball");
        // The trail sits on the moving parent and the picture on a child, so that rolling the
        // picture does not turn the object that carries the trail.
        o.Add(new TrailRenderer
        {
            time = 0.8f,
            widthMultiplier = 0.6f,
            colorGradient = new Gradient(Glow, Glow.WithAlpha(0)),
            sortingOrder = 3,
        });
        // Must remain the first child, since Bouncer turns GetChild(0) on each frame.
        var art = new SceneObject("art", o.Transform);
        art.Add(new SpriteRenderer { sprite = atlas[2], sortingOrder = 4 });
        o.Add<Bouncer>();
    }

    private static void MakeParticles()
    {
        var sparks = new SceneObject("sparks");
        sparks.Transform.Position = new Vector3(9, -2, -1);
        // Sparks leave around the upward axis and shrink from full size to nothing over their
        // life, so none vanishes abruptly. The set seed keeps the random choices repeatable.
        sparks.Add(new ParticleSystem
        {
            additive = true,
            randomSeed = 11,
            rateOverTime = 60,
            startLifetime = new FloatRange(0.4f, 0.9f),
            startSpeed = new FloatRange(4, 8),
            startSize = new FloatRange(0.2f, 0.45f),
            startColor = Glow,
            startColorAlt = Color.FromHex("#FFE08A"),
            randomStartColor = true,
            shapeAxis = Vector3.UnitY,
            shapeAngle = 35,
            shapeRadius = 0.2f,
            gravityModifier = 1,
            sizeOverLifetime = LinearCurve.Line(1, 0),
            simulationSpace = SimulationSpace.World,
            sortingOrder = 5,
        });
        var smoke = new SceneObject("smoke");
        // Stands on top of the three-high columns at y -7, and at z 1 it is behind the blocks.
        smoke.Transform.Position = new Vector3(-13.5f, -7, 1);
        // Each puff grows from 0.6 to 2 times its size while its alpha falls to 0, so it thins out
        // as it spreads. The burst of 6 at time 0 adds to the slow rate of 8, which alone would
        // start with almost nothing to see.
        smoke.Add(new ParticleSystem
        {
            randomSeed = 5,
            rateOverTime = 8,
            startLifetime = new FloatRange(2, 3),
            startSpeed = new FloatRange(0.8f, 1.5f),
            startSize = new FloatRange(1, 1.6f),
            startColor = new Color(0.55f, 0.5f, 0.62f, 0.6f),
            shapeAxis = Vector3.UnitY,
            shapeAngle = 15,
            rotationSpeed = new FloatRange(-30, 30),
            sizeOverLifetime = LinearCurve.Line(0.6f, 2),
            colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0)),
            bursts = [new EmissionBurst(0, 6)],
        });
    }

    private static void MakeText()
    {
        var title = new SceneObject("title");
        title.Transform.Position = new Vector3(0, 6.5f, -1);
        title.Add(new TextMesh { text = "DEADBOUNCE", fontSize = 30, color = Color.FromHex("#FFE08A"), sortingOrder = 6 });
        var line = new SceneObject("subtitle");
        line.Transform.Position = new Vector3(0, 4.2f, -1);
        var outlined = new SceneObject("outlined");
        outlined.Transform.Position = new Vector3(-12, 1, -1);
        var text = outlined.Add(new TextMesh { text = "OIOIO", font = MakeDistanceFont(), fontSize = 14, color = Glow, sortingOrder = 6 });
        text.Material!.SetColor("_OutlineColor", Plum);
        text.Material.SetFloat("_OutlineWidth", 0.25f);
        line.Add(new TextMesh { text = "drawing demo\nsprites, meshes, particles, trails", fontSize = 10, lineSpacing = 1.2f, color = Color.White.WithAlpha(0.85f), sortingOrder = 6 });
    }

    /// <summary>A two-letter distance-field font, to show the outlined text shader before the baked atlas is wired.</summary>
    private static Font MakeDistanceFont()
    {
        // One value serves both the encoding in alpha below and the distanceRange told to the
        // font. If they differed, edge softness and outline width would be computed on the wrong
        // scale.
        const float range = 6;
        var atlas = Texture.FromPixels(64, 32, Paint(64, 32, (u, v) =>
        {
            var x = u * 64;
            var y = v * 32;
            var d = x < 32
                ? 11 - MathF.Abs(MathF.Sqrt((x - 16) * (x - 16) + (y - 16) * (y - 16)) - 7)
                : 4 - MathF.Max(MathF.Abs(x - 48) - 0, MathF.Abs(y - 16) - 8);
            d = x < 32 ? d - 7 : d;
            // Puts the letter's edge at alpha 0.5, with 6 pixels either way reaching 1 or 0. A
            // pixel 3 inside gives 0.5 + 3 / 6 * 0.5 = 0.75.
            var a = Math.Clamp(0.5f + d / range * 0.5f, 0, 1);
            return new Color(1, 1, 1, a);
        }), "distance font");
        var font = new Font("Distance", atlas, emSize: 32, ascent: 28, descent: 4, distanceRange: range);
        // The two Rects are the left and right halves of the 64 by 32 atlas, in line with the
        // split at x 32 above.
        font.AddGlyph(new Glyph('O', 30, 0, 28, new Rect(0, 0, 32, 32)));
        font.AddGlyph(new Glyph('I', 18, -6, 28, new Rect(32, 0, 32, 32)));
        return font;
    }

    /// <summary>
    /// Draws a panel with three marks on it. The buffers are made once, captured by the handler and
    /// refilled on each pass, so no new vertex and index arrays are needed. Four quads take 4 * 4 =
    /// 16 vertices and 4 * 6 = 24 indices; another quad needs both arrays enlarged.
    /// </summary>
    private static void MakeInterface()
    {
        var material = new Material(ShaderNames.UnlitColor, "hud");
        var vertices = new UiVertex[16];
        var indices = new ushort[24];
        DrawList.ScreenPass += () =>
        {
            // Sizes are written for a height of 1080 and scaled from there. At 720, s is 0.667 and
            // the 300-wide panel covers 200 pixels. Reading the height on each pass keeps it right
            // after a resize.
            var s = Screen.Height / 1080f;
            Quad(vertices, indices, 0, new Rect(24 * s, Screen.Height - 96 * s, 300 * s, 72 * s), Plum.WithAlpha(0.8f));
            // Slot 0 holds the panel, so the marks use slots 1 to 3. Their left edges fall at 48,
            // 136 and 224 before scaling, and the last one is dimmed.
            for (var i = 0; i < 3; i++)
                Quad(vertices, indices, i + 1, new Rect((48 + i * 88) * s, Screen.Height - 84 * s, 64 * s, 48 * s), i < 2 ? Glow : Glow.WithAlpha(0.3f));
            DrawList.AddScreenQuads(material, null, vertices, indices, order: 0);
        };
    }

    /// <summary>
    /// Writes one rectangle into slot q of the shared buffers. Slot q owns vertices 4q to 4q + 3
    /// and indices 6q to 6q + 5, so slots never overlap.
    /// </summary>
    private static void Quad(UiVertex[] vertices, ushort[] indices, int q, Rect r, Color c)
    {
        var v = q * 4;
        vertices[v] = new UiVertex(new Vector2(r.X, r.Y), Vector2.Zero, c);
        vertices[v + 1] = new UiVertex(new Vector2(r.XMax, r.Y), Vector2.Zero, c);
        vertices[v + 2] = new UiVertex(new Vector2(r.X, r.YMax), Vector2.Zero, c);
        vertices[v + 3] = new UiVertex(new Vector2(r.XMax, r.YMax), Vector2.Zero, c);
        // Two triangles that share the diagonal from corner 2 to corner 1, both wound the same
        // way. For q 2 the base is 8, and indices 12 to 17 become 8, 10, 9, 10, 11, 9.
        ushort[] quad = [0, 2, 1, 2, 3, 1];
        for (var i = 0; i < 6; i++)
            indices[q * 6 + i] = (ushort)(v + quad[i]);
    }

    private static Color Zombie(float u, float v)
    {
        var body = RoundBox(u - 0.5f, v - 0.3f, 0.3f, 0.25f, 0.12f);
        var head = Circle(u - 0.5f, v - 0.7f, 0.26f);
        // The minimum of two signed distances is their union, so no outline is drawn where head
        // and body overlap.
        var shape = MathF.Min(body, head);
        if (shape > 0.03f)
            return Color.Clear;
        if (shape > -0.02f)
            return Plum;
        // Tested after the outline, so eyes only appear on the inner area. The pupils are smaller
        // circles shifted slightly right, and count only inside an eye.
        var eye = MathF.Min(Circle(u - 0.6f, v - 0.74f, 0.07f), Circle(u - 0.38f, v - 0.72f, 0.06f));
        if (eye < 0)
            return Circle(u - 0.62f, v - 0.73f, 0.03f) < 0 || Circle(u - 0.4f, v - 0.71f, 0.025f) < 0 ? Plum : Color.White;
        var rim = u < 0.35f && v > 0.5f ? 1.15f : 1f;
        var shade = u > 0.62f ? 0.8f : 1f;
        return new Color(0.45f * rim * shade, 0.78f * rim * shade, 0.35f * rim * shade);
    }

    private static Color Crate(float u, float v)
    {
        // The atlas continues above the crate's cell, where v is greater than 1.
        if (u > 1 || v > 1)
            return Color.Clear;
        var edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
        if (edge < 0.06f)
            return Plum;
        // The outline has already returned, so this colours the frame from 0.06 to 0.16 and a
        // brace from the lower left to the upper right corner.
        if (edge < 0.16f || MathF.Abs(u - v) < 0.06f)
            return new Color(0.55f, 0.33f, 0.2f);
        return new Color(0.8f, 0.55f, 0.3f);
    }

    private static Color Ball(float u, float v)
    {
        // Offsets of 0.04 and -0.02 around radius 0.42 put the dark ring between 0.40 and 0.46.
        var d = Circle(u - 0.5f, v - 0.5f, 0.42f);
        if (d > 0.04f)
            return Color.Clear;
        if (d > -0.02f)
            return Plum;
        return Circle(u - 0.38f, v - 0.62f, 0.1f) < 0 ? Color.FromHex("#FFF2C0") : Color.FromHex("#FFB02E");
    }

    private static float Circle(float x, float y, float r) => MathF.Sqrt(x * x + y * y) - r;

    /// <summary>
    /// Shrinks the box by r, measures to that inner box, then takes r off again, which rounds the
    /// corners. Outside, the square root gives the distance; inside it is 0 and the Min term
    /// supplies the negative depth.
    /// </summary>
    private static float RoundBox(float x, float y, float hw, float hh, float r)
    {
        var qx = MathF.Abs(x) - hw + r;
        var qy = MathF.Abs(y) - hh + r;
        return MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    /// <summary>
    /// A straight ramp clamped at both ends: -1 gives 0, 0 gives 0.5 and 1 gives 1.
    /// </summary>
    private static float Smooth(float x) => Math.Clamp(x * 0.5f + 0.5f, 0, 1);

    /// <summary>Premultiplied RGBA, bottom row first, from a straight-alpha colour at each pixel's centre (u, v in 0..1).</summary>
    private static byte[] Paint(int w, int h, Func<float, float, Color> color)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var c = color((x + 0.5f) / w, (y + 0.5f) / h);
                // Row 0 comes first and holds the lowest v. In a 64-wide picture, pixel (2, 1)
                // starts at byte (64 + 2) * 4 = 264.
                var i = (y * w + x) * 4;
                pixels[i] = RenderVertex.ToByte(c.R * c.A);
                pixels[i + 1] = RenderVertex.ToByte(c.G * c.A);
                pixels[i + 2] = RenderVertex.ToByte(c.B * c.A);
                pixels[i + 3] = RenderVertex.ToByte(c.A);
            }
        }
        return pixels;
    }

    /// <summary>Bounces along a fixed arc under gravity off the floor and the sides.</summary>
    private sealed class Bouncer : Component
    {
        private Vector3 _velocity = new(7, 9, 0);

        protected override void WhenStarted() => Transform.Position = new Vector3(-8, -3, -0.5f);

        protected override void EveryFrame()
        {
            var p = Transform.Position;
            // Gravity changes the velocity before the velocity moves the ball, so each step uses
            // the newer speed.
            _velocity.Y -= 14 * Time.DeltaTime;
            p += _velocity * Time.DeltaTime;
            // The bounce sets a fixed speed and does not reflect the old one, so no height is
            // lost: 13 * 13 / (2 * 14) is a rise of about 6 units. Requiring a downward speed
            // keeps a ball still below the floor from being restarted on each frame.
            if (p.Y < -7.5f && _velocity.Y < 0)
                _velocity.Y = 13;
            // Turns round only while heading outwards. Without the sign test, a ball still beyond
            // 15 on the next frame would flip back and stick at the side.
            if (MathF.Abs(p.X) > 15 && MathF.Sign(p.X) == MathF.Sign(_velocity.X))
                _velocity.X = -_velocity.X;
            Transform.Position = p;
            // Spin follows sideways speed and reverses with it: at speed 7 the turn is -280 a
            // second.
            Transform.GetChild(0).RotateZ(-_velocity.X * 40 * Time.DeltaTime);
        }
    }

    /// <summary>An idle sway, so that figures never stand still.</summary>
    private sealed class Sway : Component
    {
        public float phase;

        protected override void EveryFrame()
        {
            var t = Time.Now * 2.2f + phase;
            Transform.LocalRotation = Rotations.Euler(0, 0, MathF.Sin(t) * 4);
            // Width grows by up to 2% as height shrinks by the same amount, at twice the pace of
            // the tilt. Rotation and scale are overwritten on each frame, so values set elsewhere
            // on this object do not last.
            Transform.LocalScale = new Vector3(1 + MathF.Sin(t * 2) * 0.02f, 1 - MathF.Sin(t * 2) * 0.02f, 1);
        }
    }

    private sealed class Drifter : Component
    {
        public float speed;
        public float phase;

        /// <summary>
        /// Adds a small step along a slowly turning direction, so the sprite wanders around its
        /// starting place. The steps are scaled by frame time, which keeps the pace independent of
        /// the frame rate.
        /// </summary>
        protected override void EveryFrame()
        {
            var p = Transform.Position;
            p.X += MathF.Cos(Time.Now * speed + phase) * Time.DeltaTime;
            p.Y += MathF.Sin(Time.Now * speed * 1.3f + phase) * Time.DeltaTime;
            Transform.Position = p;
        }
    }
}
