using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>What the camera effects need of an orthographic camera.</summary>
public interface ICameraView
{
    /// <summary>Half the view's height in world units.</summary>
    float orthographicSize { get; set; }

    /// <summary>The view's width divided by its height.</summary>
    float aspect { get; }

    /// <summary>
    /// A quad over the whole view just in front of the near clip plane, on a child object of the
    /// given name, drawn with the shader in one colour; it starts hidden.
    /// </summary>
    IScreenOverlay CreateOverlay(string objectName, string shader, Color color, int sortingOrder);
}
