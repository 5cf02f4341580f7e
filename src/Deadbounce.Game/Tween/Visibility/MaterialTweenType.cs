namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Which kind of material value a material show/hide item tweens.</summary>
public enum MaterialTweenType
{
    COLOR = 0,
    FLOAT = 1,
}
