/*
 * Animates a transform's vector, a colour or a custom action over time. The start methods of
 * Ribbonlane fill the public fields, then prepare reads the start value and works out the
 * difference, and each tick writes the start plus the eased share of that difference. When a run
 * ends while a loop type is set, LoopStep adjusts the targets and calls prepare again, so every
 * run is set up the same way. The object is pooled: reset clears it, and a fresh id tells one use
 * from the next.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>A tween of a transform's position, rotation or scale, a renderer's colour, or a custom action.</summary>
    public sealed class Tween : TweenBase
    {
        private Transform? _transform;
        public TweenType tweenType;
        public float duration;
        public float delay;
        public Func<float, float, float>? easeFunction;
        public bool isRelativeTween;
        public LoopType loopType;
        /// <summary>
        /// Runs still to come after the current one: 2 set at the start gives three runs in all.
        /// LoopStep ends looping only when the count lands on zero, so a negative start value keeps
        /// the tween going.
        /// </summary>
        public int loops;
        public Func<float, float>? animationCurve;
        public Vector3 targetVector;
        private Vector3 _startVector;
        private Vector3 _diffVector;
        public Color targetColor;
        private Color _startColor;
        private Color _diffColor;
        private Material? _material;
        private IColorTweenable? _tweenable;
        public Action<Transform, float>? customAction;
        private float _elapsedTime;
        public TargetValueType targetValueType;

        public override Transform? transform
        {
            get => _transform;
            set => _transform = value;
        }

        public Tween setCompletionHandler(Action? onComplete)
        {
            this.onComplete = onComplete;
            return this;
        }

        /// <summary>
        /// TweenFlow and TweenQueue put their own handler in this slot once the factory has
        /// returned the tween, so there only the overload without a parameter keeps its handler.
        /// </summary>
        public Tween setCompletionHandler(Action<Transform>? onComplete)
        {
            onCompleteTransform = onComplete;
            return this;
        }

        public Tween setLoopType(LoopType loopType, int loops)
        {
            this.loopType = loopType;
            this.loops = loops;
            return this;
        }

        public Tween setAnimationCurve(Func<float, float>? curve)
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
            if (tweenType == TweenType.Action)
                customAction?.Invoke(_transform!, p);
            else if (targetValueType == TargetValueType.Color)
                WriteColor(Add(_startColor, _diffColor * p));
            else
                WriteVector(_startVector + _diffVector * p);
            // Advance caps the clock at duration itself, so this exact comparison holds at the end
            // of a run.
            if (loopType != LoopType.None && _elapsedTime == duration)
                LoopStep();
            // After a loop step prepare has set the clock back to zero, so this yields false and
            // the tween stays in the active list.
            return _elapsedTime == duration;
        }

        /// <summary>
        /// Setting id to -1 makes outstanding TweenReference values inactive. Duration, tween type
        /// and ignoreTimeScale stay as they are, because the start methods set them on each use.
        /// </summary>
        public override void reset()
        {
            _transform = null;
            id = -1;
            onComplete = null;
            onCompleteTransform = null;
            delay = 0;
            loopType = LoopType.None;
            targetVector = _startVector = _diffVector = Vector3.Zero;
            animationCurve = null;
            easeFunction = null;
            isRelativeTween = false;
            customAction = null;
            _material = null;
            _tweenable = null;
        }

        internal override void prepare()
        {
            easeFunction ??= defaultEaseFunction;
            // A negative clock is what makes the delay. The start value below is read now, not
            // when the delay ends, so a move made during the delay is overwritten.
            _elapsedTime = -delay;
            switch (tweenType)
            {
                case TweenType.Action:
                    targetValueType = TargetValueType.None;
                    break;
                case TweenType.Color:
                    targetValueType = TargetValueType.Color;
                    _tweenable = _transform!.Object.Get<IColorTweenable>();
                    _material = _tweenable == null ? _transform.Object.Get<Renderer>()?.Material : null;
                    _startColor = _tweenable?.color ?? _material?.Color ?? Color.White;
                    _diffColor = isRelativeTween ? targetColor : Subtract(targetColor, _startColor);
                    break;
                case TweenType.Rotation:
                case TweenType.LocalRotation:
                    targetValueType = TargetValueType.Vector3;
                    _startVector = ReadVector();
                    // An absolute target takes the shorter way round on each axis: from 350 to 10
                    // the raw -340 becomes 20. A relative turn is kept whole, so 720 gives two
                    // full turns.
                    _diffVector = isRelativeTween ? targetVector : ShorterTurn(targetVector - _startVector);
                    break;
                default:
                    targetValueType = TargetValueType.Vector3;
                    _startVector = ReadVector();
                    _diffVector = isRelativeTween ? targetVector : targetVector - _startVector;
                    break;
            }
        }

        internal Vector3 ReadVector() => tweenType switch
        {
            TweenType.Position => _transform!.Position,
            TweenType.LocalPosition => _transform!.LocalPosition,
            TweenType.Rotation => _transform!.EulerAngles,
            TweenType.LocalRotation => _transform!.LocalEulerAngles,
            _ => _transform!.LocalScale,
        };

        private void WriteVector(Vector3 v)
        {
            switch (tweenType)
            {
                case TweenType.Position:
                    _transform!.Position = v;
                    break;
                case TweenType.LocalPosition:
                    _transform!.LocalPosition = v;
                    break;
                case TweenType.Rotation:
                    _transform!.EulerAngles = v;
                    break;
                case TweenType.LocalRotation:
                    _transform!.LocalEulerAngles = v;
                    break;
                case TweenType.Scale:
                    _transform!.LocalScale = v;
                    break;
            }
        }

        private void WriteColor(Color c)
        {
            if (_tweenable != null)
                _tweenable.color = c;
            else if (_material != null)
                _material.Color = c;
        }

        private void LoopStep()
        {
            loops--;
            // prepare takes the current value as the new start, so the old start must be written
            // back first. An action has no value to restore; only its clock restarts.
            if (loopType == LoopType.RestartFromBeginning)
            {
                if (targetValueType == TargetValueType.Color)
                    WriteColor(_startColor);
                else if (targetValueType == TargetValueType.Vector3)
                    WriteVector(_startVector);
            }
            else if (loopType == LoopType.PingPong)
            {
                // prepare reads a relative target as a difference, so the way back is the negated
                // difference; an absolute one heads for the old start. From 2 by +3 the first run
                // ends at 5, and the next target is -3 or 2.
                targetVector = isRelativeTween ? -_diffVector : _startVector;
                targetColor = isRelativeTween ? _diffColor * -1 : _startColor;
            }
            if (loops == 0)
                loopType = LoopType.None;
            delay = 0;
            prepare();
        }

        private static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

        private static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    }
}
