using System.Numerics;

namespace Deadbounce.Game.Foundation.Pooling;

/// <summary>A renderer's own material instance whose main texture can be scrolled.</summary>
public interface ITextureOffset
{
    Vector2 mainTextureOffset { get; set; }
}
