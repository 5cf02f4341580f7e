using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Effects;

/// <summary>A lighting pass that the fixed quality settings leave off: it holds no state and draws nothing.</summary>
public sealed class RenderLighting : Component
{
    public void Initialize(Camera camera)
    {
    }
}
