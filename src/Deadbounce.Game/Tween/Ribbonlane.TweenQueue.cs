using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>Runs transform tweens one after another; each is started only when its turn comes.</summary>
    public sealed class TweenQueue
    {
        private readonly Queue<Func<Tween>> _queue = new();
        private Action? _onComplete;
        private TweenReference _currentlyRunningTween;
        private int _steps;

        public TweenQueue add(Func<Tween> actionTween)
        {
            _queue.Enqueue(actionTween);
            return this;
        }

        public TweenQueue setCompletionHandler(Action? onComplete)
        {
            _onComplete = onComplete;
            return this;
        }

        public void start() => RunNext();

        /// <summary>
        /// Empties the queue and ends the current tween. The queue reports completion once: when
        /// ending the tween already ran the queue's next step, the stop does not run it again.
        /// </summary>
        public void stop(bool bringCurrentlyRunningTweenToCompletion)
        {
            _queue.Clear();
            var steps = _steps;
            _currentlyRunningTween.stop(bringCurrentlyRunningTweenToCompletion);
            if (_steps == steps)
                RunNext();
        }

        private void RunNext()
        {
            _steps++;
            if (_queue.TryDequeue(out var next))
            {
                var tween = next();
                tween.onCompleteTransform = OnTweenComplete;
                _currentlyRunningTween = tween.getReference();
            }
            else
            {
                _onComplete?.Invoke();
            }
        }

        private void OnTweenComplete(Transform _) => RunNext();
    }
}
