using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Wire shapes for the authoring view, drawn over the world by every camera in the frame they are asked for, and
/// only while <see cref="Enabled"/>. Calls made while it is off cost nothing.
/// </summary>
public static class DebugDraw
{
    private const int SphereSegments = 24;

    private static readonly List<RenderVertex> _lines = new();
    private static readonly List<RenderVertex> _fills = new();

    static DebugDraw() => Runtime.OnReset(static () => Clear());

    public static bool Enabled { get; set; }

    internal static List<RenderVertex> Lines => _lines;

    /// <summary>Filled triangles, three vertices each, drawn under the lines.</summary>
    internal static List<RenderVertex> Fills => _fills;

    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (!Enabled)
            return;
        _lines.Add(new RenderVertex(from, Vector2.Zero, color));
        _lines.Add(new RenderVertex(to, Vector2.Zero, color));
    }

    /// <summary>The twelve edges of a box, turned by <paramref name="rotation"/> about its centre.</summary>
    public static void Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        if (!Enabled)
            return;
        var m = Matrix4x4.CreateScale(size / 2) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center);
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            c[i] = Vector3.Transform(new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1), m);
        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                    Line(c[i], c[i | bit], color);
            }
        }
    }

    /// <summary>Three circles through the sphere's centre, one about each axis.</summary>
    public static void Sphere(Vector3 center, float radius, Color color)
    {
        if (!Enabled)
            return;
        Circle(center, radius, Vector3.UnitX, Vector3.UnitY, color);
        Circle(center, radius, Vector3.UnitX, Vector3.UnitZ, color);
        Circle(center, radius, Vector3.UnitY, Vector3.UnitZ, color);
    }

    public static void Circle(Vector3 center, float radius, Vector3 axisA, Vector3 axisB, Color color)
    {
        if (!Enabled)
            return;
        var previous = center + axisA * radius;
        for (var i = 1; i <= SphereSegments; i++)
        {
            var angle = i * MathF.Tau / SphereSegments;
            var next = center + (axisA * MathF.Cos(angle) + axisB * MathF.Sin(angle)) * radius;
            Line(previous, next, color);
            previous = next;
        }
    }

    /// <summary>A filled rectangle facing the camera, for translucent areas such as weights over cells.</summary>
    public static void Rect(Vector3 center, Vector2 size, Color color)
    {
        if (!Enabled)
            return;
        var h = size / 2;
        var a = new RenderVertex(center + new Vector3(-h.X, -h.Y, 0), Vector2.Zero, color);
        var b = new RenderVertex(center + new Vector3(h.X, -h.Y, 0), Vector2.Zero, color);
        var c = new RenderVertex(center + new Vector3(h.X, h.Y, 0), Vector2.Zero, color);
        var d = new RenderVertex(center + new Vector3(-h.X, h.Y, 0), Vector2.Zero, color);
        _fills.Add(a);
        _fills.Add(b);
        _fills.Add(c);
        _fills.Add(a);
        _fills.Add(c);
        _fills.Add(d);
    }

    /// <summary>A filled disc facing the camera.</summary>
    public static void Disc(Vector3 center, float radius, Color color)
    {
        if (!Enabled)
            return;
        var middle = new RenderVertex(center, Vector2.Zero, color);
        var previous = new RenderVertex(center + new Vector3(radius, 0, 0), Vector2.Zero, color);
        for (var i = 1; i <= SphereSegments; i++)
        {
            var angle = i * MathF.Tau / SphereSegments;
            var next = new RenderVertex(center + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius, Vector2.Zero, color);
            _fills.Add(middle);
            _fills.Add(previous);
            _fills.Add(next);
            previous = next;
        }
    }

    internal static void Clear()
    {
        _lines.Clear();
        _fills.Clear();
    }
}
