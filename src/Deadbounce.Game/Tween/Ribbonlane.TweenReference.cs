namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>A value handle of a running tween; it goes inactive once the tween is pooled, even if the object is reused.</summary>
    public readonly struct TweenReference(int id, TweenBase? tween)
    {
        public readonly int id = id;
        public readonly TweenBase? tween = tween;

        public bool active => tween != null && id > 0 && tween.id == id;

        /// <summary>Ends the tween; with complete it jumps to the end value and runs the callbacks.</summary>
        public void stop(bool complete)
        {
            if (!active || instance == null)
                return;
            instance.StopTween(tween!, complete);
        }
    }
}
