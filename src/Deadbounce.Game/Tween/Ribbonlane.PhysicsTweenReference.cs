namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>A value handle of a running rigid-body tween, with the same rules as <see cref="TweenReference"/>.</summary>
    public readonly struct PhysicsTweenReference(int id, PhysicsTween? tween)
    {
        public readonly int id = id;
        public readonly PhysicsTween? tween = tween;

        public bool active => tween != null && id > 0 && tween.id == id;

        public void stop(bool complete)
        {
            if (!active || instance == null)
                return;
            instance.StopPhysicsTween(tween!, complete);
        }
    }
}
