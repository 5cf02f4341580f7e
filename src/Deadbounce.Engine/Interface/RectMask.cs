using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>Clips the drawing and the touches of everything below to this object's rectangle, as seen on screen.</summary>
public sealed class RectMask : Component
{
    /// <summary>The screen rectangle that the branch below is clipped to.</summary>
    public UiRect ScreenRect => Object.Transform is LayoutRect rect ? rect.WorldBounds : default;
}
