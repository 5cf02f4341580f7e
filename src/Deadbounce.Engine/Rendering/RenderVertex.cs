using System.Numerics;
using System.Runtime.InteropServices;

namespace Deadbounce.Engine.Rendering;

/// <summary>One vertex handed to the device: a world (or screen pixel) position, texture coordinates and a straight-alpha colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public RenderVertex(Vector3 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        R = ToByte(color.R);
        G = ToByte(color.G);
        B = ToByte(color.B);
        A = ToByte(color.A);
    }

    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
