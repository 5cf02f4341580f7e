namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>What a tween does at the end of a run; the numbers are stored in level files.</summary>
    public enum LoopType : byte
    {
        None = 0,
        RestartFromBeginning = 1,
        PingPong = 2,
    }
}
