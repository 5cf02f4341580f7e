using System.Collections;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>Starts transform tweens on a timeline and reports once the last started tween has ended.</summary>
    public sealed class TweenFlow
    {
        private readonly List<TweenFlowItem> _tweenFlows = [];
        private Action? _onComplete;
        private TweenReference _currentlyRunningTween;
        private int _completionHandlersWaitingToFire;

        public TweenFlow add(float startTime, Func<Tween> actionTween)
        {
            _tweenFlows.Add(new TweenFlowItem(startTime, actionTween));
            return this;
        }

        public TweenFlow setCompletionHandler(Action? onComplete)
        {
            _onComplete = onComplete;
            return this;
        }

        /// <summary>The flow's timed routine; whoever runs it also ends it, as it never ends by itself.</summary>
        public IEnumerator start()
        {
            _tweenFlows.Sort();
            var elapsed = 0f;
            while (true)
            {
                elapsed += Time.DeltaTime;
                // The list runs from the largest start time down, so the due items sit at its end.
                while (_tweenFlows.Count > 0 && _tweenFlows[^1].startTime <= elapsed)
                {
                    var item = _tweenFlows[^1];
                    _tweenFlows.RemoveAt(_tweenFlows.Count - 1);
                    var tween = item.actionTween();
                    tween.onCompleteTransform = OnTweenComplete;
                    _currentlyRunningTween = tween.getReference();
                    _completionHandlersWaitingToFire++;
                }
                yield return Wait.NextFrame;
            }
        }

        public void stop(bool bringCurrentlyRunningTweenToCompletion)
        {
            _tweenFlows.Clear();
            _currentlyRunningTween.stop(bringCurrentlyRunningTweenToCompletion);
        }

        private void OnTweenComplete(Transform _)
        {
            _completionHandlersWaitingToFire--;
            if (_completionHandlersWaitingToFire == 0 && _tweenFlows.Count == 0)
                _onComplete?.Invoke();
        }

        /// <summary>One timed entry; items order by start time, largest first.</summary>
        public readonly struct TweenFlowItem(float startTime, Func<Tween> actionTween) : IComparable<TweenFlowItem>
        {
            public readonly float startTime = startTime;
            public readonly Func<Tween> actionTween = actionTween;

            public int CompareTo(TweenFlowItem other) => other.startTime.CompareTo(startTime);
        }
    }
}
