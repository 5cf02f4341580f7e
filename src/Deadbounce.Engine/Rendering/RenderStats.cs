namespace Deadbounce.Engine.Rendering;

/// <summary>What one frame's drawing did.</summary>
public struct RenderStats
{
    public int Cameras;
    public int DrawCalls;
    public int Vertices;
    public int Triangles;

    /// <summary>Renderer draws that passed the camera's layer mask but lay outside its view.</summary>
    public int Culled;

    /// <summary>Renderer draws sent to the device, before batching merged them.</summary>
    public int Drawn;

    public int ScreenDrawCalls;

    public override readonly string ToString() =>
        $"{DrawCalls} draw calls ({ScreenDrawCalls} screen), {Drawn} drawn, {Culled} culled, {Vertices} vertices, {Triangles} triangles, {Cameras} cameras";
}
