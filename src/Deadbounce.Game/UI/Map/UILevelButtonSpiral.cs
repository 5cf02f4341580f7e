using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.UI.Map;

/// <summary>The marker of the current node: its ring turns clockwise once a second, without end.</summary>
public sealed class UILevelButtonSpiral : Component
{
    public const float degreesPerSecond = -360;

    public Transform? spiral;

    protected override void EveryFrame() => spiral?.RotateZ(degreesPerSecond * Time.UnscaledDeltaTime);
}
