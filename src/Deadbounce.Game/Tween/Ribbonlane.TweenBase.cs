using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>What the engine's lists hold: a pooled tween of a transform or a layout rectangle.</summary>
    public abstract class TweenBase
    {
        public int id = -1;
        public Action? onComplete;
        public Action<Transform>? onCompleteTransform;
        public readonly LinkedListNode<TweenBase> node;
        public bool ignoreTimeScale;

        /// <summary>The walk that last ticked this tween, so that a walk that must start over skips what it has done.</summary>
        internal int pass;

        protected TweenBase()
        {
            node = new LinkedListNode<TweenBase>(this);
        }

        public abstract Transform? transform { get; set; }

        internal bool targetExists => transform is { Object.Exists: true };

        /// <summary>Advances by deltaTime; true when the last run has ended.</summary>
        public abstract bool tick(float deltaTime);

        public abstract void reset();

        /// <summary>Reads the start values and differences afresh; also run at every loop step.</summary>
        internal abstract void prepare();
    }
}
