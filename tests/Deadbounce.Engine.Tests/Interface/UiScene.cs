using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Interface;

/// <summary>
/// A fresh runtime with pointer events and drawing, a 1920x1080 screen (one canvas unit per pixel) and helpers to
/// place boxes by their centre in screen pixels and to press fingers.
/// </summary>
internal static class UiScene
{
    public const float Frame = 1 / 60f;

    public static CanvasRenderer Start(int width = 1920, int height = 1080)
    {
        Runtime.ResetAll();
        Screen.Width = width;
        Screen.Height = height;
        InterfaceEvents.Install();
        return CanvasRenderer.Install();
    }

    public static Canvas Canvas(int order = 0, string name = "Canvas")
    {
        var canvas = new Canvas { renderOrder = order };
        new SceneObject(name, new LayoutRect()).Add(canvas);
        return canvas;
    }

    public static LayoutRect Rect(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, new LayoutRect(), parent);
        var rect = (LayoutRect)o.Transform;
        rect.SizeDelta = size;
        rect.Position = new Vector3(centre, 0);
        return rect;
    }

    /// <summary>A pointer target image centred on a screen point.</summary>
    public static Image Box(Transform parent, string name, Vector2 centre, Vector2 size, bool target = true)
    {
        var image = new Image { raycastTarget = target };
        Rect(parent, name, centre, size).Object.Add(image);
        return image;
    }

    public static void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    public static void Down(Vector2 at, int finger = 0)
    {
        Touches.FingerDown(finger, at);
        Tick();
    }

    public static void Move(Vector2 to, int finger = 0)
    {
        Touches.FingerMove(finger, to);
        Tick();
    }

    public static void Up(Vector2 at, int finger = 0)
    {
        Touches.FingerUp(finger, at);
        Tick();
    }

    public static void Tap(Vector2 at, int finger = 0)
    {
        Down(at, finger);
        Up(at, finger);
    }
}
