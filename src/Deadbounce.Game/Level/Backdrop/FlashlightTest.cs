using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Backdrop;

/// <summary>A scene piece that holds a trial light's reach and cone for hand-placed scenes; it has no behaviour of its own.</summary>
public sealed class FlashlightTest : Component
{
    public float distance;
    public float coneAngle;
}
