/*
 * Sets up the shared scene for the rendering tests and builds small textures, sprites and quads
 * for them. The constructor resets the Runtime before it creates the host and camera, so objects
 * of an earlier test do not leak in; a test must therefore build its fixture before its own
 * objects.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Rendering;

/// <summary>A headless host at 1280x720 with one camera at z = -20 seeing 20 units high (35.56 wide).</summary>
internal sealed class RenderFixture
{
    public RenderFixture()
    {
        Runtime.ResetAll();
        Host = new HeadlessHost(1280, 720);
        var o = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0, 0, -20);
        Camera = o.Add(new Camera { orthographicSize = 10 });
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public HeadlessRenderDevice Device => Host.Device;

    /// <summary>
    /// Evaluated anew at each use, so it follows the latest frame; screen and line draws are left
    /// out.
    /// </summary>
    public IEnumerable<HeadlessRenderDevice.DrawRecord> WorldDraws => Device.FrameDraws.Where(d => !d.Screen && d.Primitive == Primitive.Triangles);

    /// <summary>
    /// 16 bytes are 2 * 2 pixels of 4 bytes.
    /// </summary>
    public static Texture MakeTexture(string name) => Texture.FromPixels(2, 2, new byte[16], name);

    /// <summary>
    /// Two pixels at 2 pixels per unit make a sprite one unit square, centred on its pivot.
    /// </summary>
    public static Sprite MakeSprite(Texture texture) => new(texture, new Rect(0, 0, 2, 2), new Vector2(0.5f), 2);

    public static MeshRenderer Quad(string name, Vector3 at, Material material, int order = 0)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var r = o.Add<MeshRenderer>();
        r.sharedMesh = Mesh.Quad(Vector2.One, new Vector2(0.5f));
        r.SharedMaterial = material;
        r.sortingOrder = order;
        return r;
    }
}
