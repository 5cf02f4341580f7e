namespace Deadbounce.Game.Tween;

/// <summary>What a tween placed on an object in a scene animates.</summary>
public enum TransformTweenType
{
    POSITION = 0,
    ROTATION = 1,
    SCALE = 2,
}
