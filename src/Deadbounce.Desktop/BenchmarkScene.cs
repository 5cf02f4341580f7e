/*
 * Builds a repeatable drawing load: a gradient sky, two translucent haze layers and 600 small
 * sprites that drift without end. Build makes the camera first, because the sky is sized from it
 * and parented to it, then the layers, then the sprites. No image files are read: Paint turns
 * colour functions into bytes, and the figure functions shape their pictures from signed
 * distances. Once built, the only motion comes from the Drifter on each sprite.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Screen = Deadbounce.Engine.Platform.Screen;

namespace Deadbounce.Desktop;

/// <summary>The drawing benchmark: three full-screen layers under 600 moving sprites.</summary>
public static class BenchmarkScene
{
    public const string Name = "bench";

    private static readonly Color Plum = Color.FromHex("#241A2E");
    private static readonly Color Dusk = Color.FromHex("#3B2F63");
    private static readonly Color Glow = Color.FromHex("#F29E5C");

    public static void Build()
    {
        var camera = MakeCamera();
        MakeSky(camera);
        // Half the view's width at 16:9: the camera's half-height of 10 times 16/9 gives about
        // 17.78. It repeats the orthographicSize set in MakeCamera, so the two must change
        // together.
        var halfWidth = 10 * 16f / 9;
        for (var i = 0; i < 2; i++)
        {
            // Alpha runs from 0.35 to 0.55, so both layers blend over what lies behind them. The
            // lambda captures the loop's i, which is sound because Paint calls it before
            // returning.
            var haze = Texture.FromPixels(256, 144, Paint(256, 144, (u, v) => new Color(0.4f + 0.2f * u, 0.35f, 0.5f + 0.2f * i, 0.35f + 0.2f * v)), "haze");
            var layer = new SceneObject($"layer_{i}");
            // The layers land at z 40 and 30, behind the sprites at z 0 and in front of the sky.
            layer.Transform.Position = new Vector3(0, 0, 40 - i * 10);
            var renderer = layer.Add<MeshRenderer>();
            renderer.sharedMesh = Mesh.Quad(new Vector2(halfWidth * 2, 20), new Vector2(0.5f));
            renderer.SharedMaterial = new Material(ShaderNames.Sprite, $"haze_{i}") { MainTexture = haze };
        }
        var atlas = MakeFigureAtlas();
        // The fixed seed gives each run the same positions, speeds and phases, so timings can be
        // compared.
        var rng = new Random(7);
        for (var i = 0; i < 600; i++)
        {
            var o = new SceneObject($"sprite_{i}");
            // Kept far enough inside the view that drifting never takes a sprite off screen.
            o.Transform.Position = new Vector3((float)(rng.NextDouble() * 2 - 1) * (halfWidth - 5), (float)(rng.NextDouble() * 2 - 1) * 5, 0);
            o.Transform.LocalScale = new Vector3(0.6f);
            // Three pictures and two mirrorings share no factor, so all six combinations come
            // round every six sprites, with 200 sprites of each picture.
            o.Add(new SpriteRenderer { sprite = atlas[i % atlas.Length], flipX = i % 2 == 0 });
            // Speed lies in 0.5 to 1.5. The sideways drift spans at most 2 / speed, so 4 units at
            // the slowest, which fits the 5 units kept free at each side.
            o.Add(new Drifter { speed = 0.5f + (float)rng.NextDouble(), phase = (float)rng.NextDouble() * MathF.Tau });
        }
    }

    private static Camera MakeCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0, 0, -20);
        return o.Add(new Camera { orthographicSize = 10, backgroundColor = Plum });
    }

    private static void MakeSky(Camera camera)
    {
        var sky = new SceneObject("sky", camera.Transform);
        // Half a unit inside the far plane, so that the sky stays behind everything else without
        // being clipped. As the camera's child it follows the camera.
        sky.Transform.LocalPosition = new Vector3(0, 0, camera.farClipPlane - 0.5f);
        var renderer = sky.Add<MeshRenderer>();
        renderer.sharedMesh = Mesh.Quad(new Vector2(2 * camera.orthographicSize * 16f / 9, 2 * camera.orthographicSize), new Vector2(0.5f));
        var material = new Material(ShaderNames.SkyGradient, "dusk sky");
        material.SetColor("_TopColor", Dusk);
        material.SetColor("_BottomColor", Glow);
        renderer.SharedMaterial = material;
    }

    /// <summary>One premultiplied atlas holding a zombie, a crate and a ball.</summary>
    private static Sprite[] MakeFigureAtlas()
    {
        const int w = 256;
        const int h = 128;
        // Works in atlas pixels: u and v are scaled back up, then each figure gets its own
        // coordinates, 0 to 1 across its cell. Columns 94, 95, 190 and 191 stay clear.
        var pixels = Paint(w, h, (u, v) =>
        {
            var x = u * w;
            var y = v * h;
            // Two clear pixels between sprites keep filtering from pulling in a neighbour's edge.
            if (x < 94)
                return Zombie(x / 94, y / 128);
            // The crate is only 94 pixels tall in a 128-pixel atlas, so v passes 1 in the upper
            // rows and Crate answers clear there.
            if (x is >= 96 and < 190)
                return Crate((x - 96) / 94, y / 94);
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

    /// <summary>
    /// Takes the smaller of two signed distances to join body and head into one silhouette, then
    /// picks a colour by depth: clear beyond 0.03, outline down to -0.02, and skin or eyes further
    /// in.
    /// </summary>
    private static Color Zombie(float u, float v)
    {
        var body = RoundBox(u - 0.5f, v - 0.3f, 0.3f, 0.25f, 0.12f);
        var head = Circle(u - 0.5f, v - 0.7f, 0.26f);
        var shape = MathF.Min(body, head);
        if (shape > 0.03f)
            return Color.Clear;
        if (shape > -0.02f)
            return Plum;
        var eye = MathF.Min(Circle(u - 0.6f, v - 0.74f, 0.07f), Circle(u - 0.38f, v - 0.72f, 0.06f));
        if (eye < 0)
            return Circle(u - 0.62f, v - 0.73f, 0.03f) < 0 || Circle(u - 0.4f, v - 0.71f, 0.025f) < 0 ? Plum : Color.White;
        // The light rim needs u below 0.35 and the shade needs u above 0.62, so no pixel gets both
        // factors.
        var rim = u < 0.35f && v > 0.5f ? 1.15f : 1f;
        var shade = u > 0.62f ? 0.8f : 1f;
        return new Color(0.45f * rim * shade, 0.78f * rim * shade, 0.35f * rim * shade);
    }

    private static Color Crate(float u, float v)
    {
        if (u > 1 || v > 1)
            return Color.Clear;
        // Distance to the nearest side, at most 0.5 in the middle. Below 0.06 is outline, below
        // 0.16 is frame, and the brace follows the diagonal where u equals v.
        var edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
        if (edge < 0.06f)
            return Plum;
        if (edge < 0.16f || MathF.Abs(u - v) < 0.06f)
            return new Color(0.55f, 0.33f, 0.2f);
        return new Color(0.8f, 0.55f, 0.3f);
    }

    private static Color Ball(float u, float v)
    {
        var d = Circle(u - 0.5f, v - 0.5f, 0.42f);
        if (d > 0.04f)
            return Color.Clear;
        if (d > -0.02f)
            return Plum;
        return Circle(u - 0.38f, v - 0.62f, 0.1f) < 0 ? Color.FromHex("#FFF2C0") : Color.FromHex("#FFB02E");
    }

    /// <summary>
    /// Signed distance to a circle around the origin: negative inside, zero on the edge. For (0.3,
    /// 0.4) and radius 0.5 it gives 0.
    /// </summary>
    private static float Circle(float x, float y, float r) => MathF.Sqrt(x * x + y * y) - r;

    /// <summary>
    /// Signed distance to a rounded box whose half-sizes hw and hh already include the corner
    /// radius r. For x 0.3, y 0, hw 0.3, hh 0.25 and r 0.12, qx is 0.12 and qy is -0.13, so the
    /// result is 0.12 + 0 - 0.12 = 0, on the edge.
    /// </summary>
    private static float RoundBox(float x, float y, float hw, float hh, float r)
    {
        var qx = MathF.Abs(x) - hw + r;
        var qy = MathF.Abs(y) - hh + r;
        return MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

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
                var i = (y * w + x) * 4;
                // Colour is scaled by alpha before it is stored, so a fully clear pixel carries no
                // colour that filtering could spread.
                pixels[i] = RenderVertex.ToByte(c.R * c.A);
                pixels[i + 1] = RenderVertex.ToByte(c.G * c.A);
                pixels[i + 2] = RenderVertex.ToByte(c.B * c.A);
                pixels[i + 3] = RenderVertex.ToByte(c.A);
            }
        }
        return pixels;
    }

    private sealed class Drifter : Component
    {
        public float speed;
        public float phase;

        protected override void EveryFrame()
        {
            var p = Transform.Position;
            p.X += MathF.Cos(Time.Now * speed + phase) * Time.DeltaTime;
            // The factor 1.3 gives the two axes different periods, so the path is a winding loop
            // and not a circle.
            p.Y += MathF.Sin(Time.Now * speed * 1.3f + phase) * Time.DeltaTime;
            Transform.Position = p;
        }
    }
}
