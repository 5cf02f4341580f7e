using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Tween;

/// <summary>
/// A component whose colour the colour tweens and graphic show/hide items may drive in place of a
/// renderer's material or an interface graphic (a canvas group's fade, for one).
/// </summary>
public interface IColorTweenable
{
    Color color { get; set; }
}
