namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>Which of a tween's value sets is in use.</summary>
    public enum TargetValueType
    {
        None = 0,
        Vector3 = 1,
        Color = 2,
    }
}
