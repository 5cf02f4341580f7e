using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Foundation.Input;

/// <summary>A screen rectangle marked for the authoring view; nothing at run time reads it.</summary>
[Serializable]
public sealed class InputExclusionZone
{
    public Rect exclusionRect;

    /// <summary>Draws the rectangle as a wire box in the camera's space, on its near plane.</summary>
    public void Draw(Camera camera)
    {
        var depth = camera.nearClipPlane;
        Vector3 Corner(float x, float y) => camera.ViewportToWorldPoint(new Vector3(x / MathF.Max(1, Engine.Platform.Screen.Width), y / MathF.Max(1, Engine.Platform.Screen.Height), depth));
        var a = Corner(exclusionRect.X, exclusionRect.Y);
        var b = Corner(exclusionRect.XMax, exclusionRect.Y);
        var c = Corner(exclusionRect.XMax, exclusionRect.YMax);
        var d = Corner(exclusionRect.X, exclusionRect.YMax);
        DebugDraw.Line(a, b, Color.White);
        DebugDraw.Line(b, c, Color.White);
        DebugDraw.Line(c, d, Color.White);
        DebugDraw.Line(d, a, Color.White);
    }
}
