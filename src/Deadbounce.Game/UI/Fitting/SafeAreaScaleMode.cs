namespace Deadbounce.Game.UI.Fitting;

/// <summary>How one axis of the safe area scales an object.</summary>
public enum SafeAreaScaleMode
{
    None = 0,
    ScaleDown = 1,
    ScaleUp = 2,
}
