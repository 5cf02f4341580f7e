using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;

namespace Deadbounce.Game.Tween;

public sealed partial class Ribbonlane
{
    /// <summary>A tween of a rigid body, moved kinematically in the physics step.</summary>
    public sealed class PhysicsTween
    {
        public int id = -1;
        public Body? rigidbody;
        public TweenType tweenType;
        public float duration;
        public float delay;
        public Func<float, float, float>? easeFunction;
        public bool isRelativeTween;
        public Action? onComplete;
        public Action<Body>? onCompleteRigidbody;
        public LoopType loopType;
        public int loops;
        public Func<float, float>? animationCurve;
        public readonly LinkedListNode<PhysicsTween> node;
        public Vector3 targetVector;
        private Vector3 _startVector;
        private Vector3 _diffVector;
        public Action<Body, float>? customAction;
        private float _elapsedTime;
        public TargetValueType targetValueType;

        internal int pass;

        public PhysicsTween()
        {
            node = new LinkedListNode<PhysicsTween>(this);
        }

        internal bool targetExists => rigidbody is { Exists: true };

        public PhysicsTween setCompletionHandler(Action? onComplete)
        {
            this.onComplete = onComplete;
            return this;
        }

        public PhysicsTween setCompletionHandler(Action<Body>? onComplete)
        {
            onCompleteRigidbody = onComplete;
            return this;
        }

        public PhysicsTween setLoopType(LoopType loopType, int loops)
        {
            this.loopType = loopType;
            this.loops = loops;
            return this;
        }

        public PhysicsTween setAnimationCurve(Func<float, float>? curve)
        {
            animationCurve = curve;
            return this;
        }

        public int getId() => id;

        public PhysicsTweenReference getReference() => new(id, this);

        public bool tick(float deltaTime)
        {
            if (!Advance(ref _elapsedTime, deltaTime, delay, duration, easeFunction!, animationCurve, out var p))
                return false;
            if (tweenType == TweenType.Action)
                customAction?.Invoke(rigidbody!, p);
            else
                Write(_startVector + _diffVector * p);
            if (loopType != LoopType.None && _elapsedTime == duration)
                LoopStep();
            return _elapsedTime == duration;
        }

        public void reset()
        {
            rigidbody = null;
            delay = 0;
            loopType = LoopType.None;
            targetVector = _startVector = _diffVector = Vector3.Zero;
            animationCurve = null;
            easeFunction = null;
            isRelativeTween = false;
            onComplete = null;
            onCompleteRigidbody = null;
            customAction = null;
            id = -1;
        }

        internal void prepare()
        {
            easeFunction ??= defaultEaseFunction;
            _elapsedTime = -delay;
            switch (tweenType)
            {
                case TweenType.Action:
                    targetValueType = TargetValueType.None;
                    break;
                case TweenType.Rotation:
                    targetValueType = TargetValueType.Vector3;
                    _startVector = Rotations.ToEuler(rigidbody!.Rotation);
                    _diffVector = isRelativeTween ? targetVector : ShorterTurn(targetVector - _startVector);
                    break;
                default:
                    targetValueType = TargetValueType.Vector3;
                    _startVector = rigidbody!.Position;
                    _diffVector = isRelativeTween ? targetVector : targetVector - _startVector;
                    break;
            }
        }

        internal Vector3 ReadVector() => tweenType == TweenType.Rotation ? Rotations.ToEuler(rigidbody!.Rotation) : rigidbody!.Position;

        internal void Write(Vector3 v)
        {
            if (tweenType == TweenType.Rotation)
                rigidbody!.MoveRotation(Rotations.Euler(v));
            else if (tweenType == TweenType.Position)
                rigidbody!.MovePosition(v);
        }

        private void LoopStep()
        {
            loops--;
            if (loopType == LoopType.RestartFromBeginning)
                Write(_startVector);
            else if (loopType == LoopType.PingPong)
                targetVector = isRelativeTween ? -_diffVector : _startVector;
            if (loops == 0)
                loopType = LoopType.None;
            delay = 0;
            prepare();
        }
    }
}
