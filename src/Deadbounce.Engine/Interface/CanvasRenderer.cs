using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>The interface's drawing pass: builds every visible graphic into one draw list and hands it to <see cref="Output"/>.</summary>
public sealed class CanvasRenderer : IFrameSystem
{
    private readonly List<UiItem> _items = new();

    /// <summary>Where the frame's list goes; headless runs leave it empty. It outlives a runtime reset, as the window does.</summary>
    public static IUiRenderer? Output { get; set; }

    /// <summary>The list of the last frame drawn.</summary>
    public UiDrawList LastFrame { get; } = new();

    /// <summary>Adds the drawing pass to the frame, once.</summary>
    public static CanvasRenderer Install()
    {
        if (Runtime.FindSystem<CanvasRenderer>() is { } existing)
            return existing;
        var renderer = new CanvasRenderer();
        Runtime.AddSystem(FramePhase.Drawing, renderer);
        return renderer;
    }

    public void Run()
    {
        Canvas.UpdateAll();
        Build(LastFrame);
        Output?.Draw(LastFrame);
    }

    public void Build(UiDrawList list)
    {
        list.Clear();
        InterfaceTree.Collect(_items);
        var screen = new UiRect(default, Screen.Size);
        foreach (var item in _items)
        {
            if (item.Alpha <= 0)
                continue;
            var area = item.Clip is { } clip ? clip.Intersect(screen) : screen;
            if (area.Width <= 0 || area.Height <= 0)
                continue;
            var graphic = item.Graphic;
            var mesh = graphic.BuildScreenMesh(item.Offset, item.Tint, item.Alpha);
            if (mesh.Indices.Count == 0 || !Bounds(mesh).Overlaps(area))
                continue;
            list.Add(mesh, graphic.Texture, graphic.MaterialForDrawing, item.Clip, item.Order);
        }
    }

    private static UiRect Bounds(UiMesh mesh)
    {
        var min = mesh.Vertices[0].Position;
        var max = min;
        foreach (var v in mesh.Vertices)
        {
            min = System.Numerics.Vector2.Min(min, v.Position);
            max = System.Numerics.Vector2.Max(max, v.Position);
        }
        return UiRect.FromMinMax(min, max);
    }
}
