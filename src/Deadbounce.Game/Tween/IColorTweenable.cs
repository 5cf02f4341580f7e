using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Tween;

/// <summary>A renderer whose own material colour a colour tween drives.</summary>
public interface IColorTweenable
{
    Color color { get; set; }
}
