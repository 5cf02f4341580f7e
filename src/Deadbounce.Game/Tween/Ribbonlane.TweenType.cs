/*
 * Tells a tween's prepare, ReadVector, WriteVector and tick which property to read and write.
 */
namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>What a tween animates.</summary>
    public enum TweenType
    {
        Position = 0,
        LocalPosition = 1,
        Rotation = 2,
        LocalRotation = 3,
        Scale = 4,
        Color = 5,
        Action = 6,
    }
}
