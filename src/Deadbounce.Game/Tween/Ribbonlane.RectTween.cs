using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>A tween of any subset of a layout rectangle's seven properties; no relative mode and no custom action.</summary>
    public sealed class RectTween : TweenBase
    {
        private Transform? _transform;
        public float duration;
        public float delay;
        public Func<float, float, float>? easeFunction;
        public LoopType loopType;
        public int loops;
        public Func<float, float>? animationCurve;
        public bool animateAnchoredPosition;
        public Vector2 targetAnchoredPosition;
        public bool animateAnchorMax;
        public Vector2 targetAnchorMax;
        public bool animateAnchorMin;
        public Vector2 targetAnchorMin;
        public bool animateOffsetMax;
        public Vector2 targetOffsetMax;
        public bool animateOffsetMin;
        public Vector2 targetOffsetMin;
        public bool animatePivot;
        public Vector2 targetPivot;
        public bool animateSizeDelta;
        public Vector2 targetSizeDelta;
        private readonly Vector2[] _start = new Vector2[RibbonlaneRectSettings.PropertyCount];
        private readonly Vector2[] _diff = new Vector2[RibbonlaneRectSettings.PropertyCount];
        private float _elapsedTime;

        /// <summary>Only a layout rectangle can be the target; any other transform leaves none.</summary>
        public override Transform? transform
        {
            get => _transform;
            set => _transform = value as LayoutRect;
        }

        private LayoutRect rect => (LayoutRect)_transform!;

        public RectTween setCompletionHandler(Action? onComplete)
        {
            this.onComplete = onComplete;
            return this;
        }

        public RectTween setCompletionHandler(Action<Transform>? onComplete)
        {
            onCompleteTransform = onComplete;
            return this;
        }

        public RectTween setLoopType(LoopType loopType, int loops)
        {
            this.loopType = loopType;
            this.loops = loops;
            return this;
        }

        public RectTween setAnimationCurve(Func<float, float>? curve)
        {
            animationCurve = curve;
            return this;
        }

        public int getId() => id;

        public TweenReference getReference() => new(id, this);

        public override bool tick(float deltaTime)
        {
            if (!Advance(ref _elapsedTime, deltaTime, delay, duration, easeFunction!, animationCurve, out var p))
                return false;
            WriteAnimated(p);
            if (loopType != LoopType.None && _elapsedTime == duration)
                LoopStep();
            return _elapsedTime == duration;
        }

        public override void reset()
        {
            _transform = null;
            id = -1;
            onComplete = null;
            onCompleteTransform = null;
            delay = 0;
            easeFunction = null;
            loopType = LoopType.None;
            animationCurve = null;
        }

        internal void SetFrom(RibbonlaneRectSettings settings)
        {
            for (var i = 0; i < RibbonlaneRectSettings.PropertyCount; i++)
            {
                SetAnimated(i, settings[i].enabled);
                SetTarget(i, settings[i].targetValue);
            }
        }

        internal void SetTargetsToCurrent()
        {
            for (var i = 0; i < RibbonlaneRectSettings.PropertyCount; i++)
                SetTarget(i, RibbonlaneRectSettings.Read(rect, i));
        }

        internal override void prepare()
        {
            easeFunction ??= defaultEaseFunction;
            if (_transform != null)
            {
                for (var i = 0; i < RibbonlaneRectSettings.PropertyCount; i++)
                {
                    _start[i] = RibbonlaneRectSettings.Read(rect, i);
                    _diff[i] = Target(i) - _start[i];
                }
            }
            _elapsedTime = -delay;
        }

        private void WriteAnimated(float p)
        {
            if (_transform == null)
                return;
            for (var i = 0; i < RibbonlaneRectSettings.PropertyCount; i++)
            {
                if (Animated(i))
                    RibbonlaneRectSettings.Write(rect, i, _start[i] + _diff[i] * p);
            }
        }

        private void LoopStep()
        {
            loops--;
            if (loopType == LoopType.RestartFromBeginning)
            {
                WriteAnimated(0);
            }
            else if (loopType == LoopType.PingPong)
            {
                for (var i = 0; i < RibbonlaneRectSettings.PropertyCount; i++)
                    SetTarget(i, _start[i]);
            }
            if (loops == 0)
                loopType = LoopType.None;
            delay = 0;
            prepare();
        }

        private bool Animated(int property) => property switch
        {
            0 => animateAnchoredPosition,
            1 => animateAnchorMax,
            2 => animateAnchorMin,
            3 => animateOffsetMax,
            4 => animateOffsetMin,
            5 => animatePivot,
            _ => animateSizeDelta,
        };

        private void SetAnimated(int property, bool value)
        {
            switch (property)
            {
                case 0: animateAnchoredPosition = value; break;
                case 1: animateAnchorMax = value; break;
                case 2: animateAnchorMin = value; break;
                case 3: animateOffsetMax = value; break;
                case 4: animateOffsetMin = value; break;
                case 5: animatePivot = value; break;
                default: animateSizeDelta = value; break;
            }
        }

        private Vector2 Target(int property) => property switch
        {
            0 => targetAnchoredPosition,
            1 => targetAnchorMax,
            2 => targetAnchorMin,
            3 => targetOffsetMax,
            4 => targetOffsetMin,
            5 => targetPivot,
            _ => targetSizeDelta,
        };

        private void SetTarget(int property, Vector2 value)
        {
            switch (property)
            {
                case 0: targetAnchoredPosition = value; break;
                case 1: targetAnchorMax = value; break;
                case 2: targetAnchorMin = value; break;
                case 3: targetOffsetMax = value; break;
                case 4: targetOffsetMin = value; break;
                case 5: targetPivot = value; break;
                default: targetSizeDelta = value; break;
            }
        }
    }
}
