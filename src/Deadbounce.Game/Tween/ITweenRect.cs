using System.Numerics;

namespace Deadbounce.Game.Tween;

/// <summary>The seven layout values of a screen rectangle that rect tweens and rect settings drive.</summary>
public interface ITweenRect
{
    Vector2 anchoredPosition { get; set; }

    Vector2 anchorMax { get; set; }

    Vector2 anchorMin { get; set; }

    Vector2 offsetMax { get; set; }

    Vector2 offsetMin { get; set; }

    Vector2 pivot { get; set; }

    Vector2 sizeDelta { get; set; }
}
