/*
 * Keeps running tweens in active lists and finished ones in pools, with separate pairs for
 * transform, rect and physics tweens. A start method takes a tween from its pool, fills it and
 * activates it, which runs prepare and puts it at the front of the active list. EveryFrame walks
 * the transform list and then the rect list, while EveryPhysicsStep walks the physics list. A
 * tween that ends is reset and pooled before its callbacks run, so callbacks may start or stop
 * others. The walks share the _pass counter, which marks what has been handled. Call init before
 * using instance.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Tween;

/// <summary>
/// The tween engine: one persistent component that moves, turns, scales and colours objects over
/// time, runs custom actions and drives rigid-body tweens in the physics step. Tweens are pooled
/// and reached through value handles, so ticking allocates nothing.
/// </summary>
public sealed partial class Ribbonlane : Component, IApplicationEvents
{
    private const string ObjectName = "Ribbonlane";

    /// <summary>
    /// Read by Tween.prepare for a tween without an ease of its own. The tween then keeps that
    /// function, so a change here reaches only tweens prepared later.
    /// </summary>
    public static Func<float, float, float> defaultEaseFunction = RibbonlaneEasing.Quartic.EaseIn;

    /// <summary>
    /// Moves a tween's clock on by deltaTime, held between minus its delay and its duration. False while the delay
    /// still runs; otherwise the eased progress, through the curve if there is one.
    /// </summary>
    private static bool Advance(ref float elapsed, float deltaTime, float delay, float duration, Func<float, float, float> ease, Func<float, float>? curve, out float progress)
    {
        // With a delay of 0.5 and a duration of 2 the clock starts at -0.5; a step of 0.75 brings
        // it to 0.25, so time left over from the delay counts towards the run. A step of
        // float.MaxValue lands exactly on duration, which is how StopTween completes a tween.
        elapsed = MathF.Min(MathF.Max(elapsed + deltaTime, -delay), duration);
        progress = 0;
        if (elapsed <= 0)
            return false;
        // The ease gets the clock and the duration, not a fraction. The curve then reshapes the
        // eased result, so it sees progress rather than time.
        progress = ease(elapsed, duration);
        if (curve != null)
            progress = curve(progress);
        return true;
    }

    public static Ribbonlane? instance { get; private set; }

    private readonly LinkedList<TweenBase> _activeTweens = new();
    private readonly LinkedList<TweenBase> _inactiveTweens = new();
    private readonly LinkedList<TweenBase> _activeRectTweens = new();
    private readonly LinkedList<TweenBase> _inactiveRectTweens = new();
    /// <summary>
    /// Raised before use, so the first id is 1 and TweenReference can treat zero and below as no
    /// tween.
    /// </summary>
    private int _tweenIdCounter;
    /// <summary>
    /// The unscaled clock as it stood at the end of the last Tick; the difference from now is the
    /// real-time step.
    /// </summary>
    private float _lastTime;
    private readonly LinkedList<PhysicsTween> _activePhysicsTweens = new();
    private readonly LinkedList<PhysicsTween> _inactivePhysicsTweens = new();
    private int _physicsTweenIdCounter;
    /// <summary>
    /// Raised at the start of each walk, frame or physics. A tween whose pass equals it has been
    /// handled, or was started since that walk began.
    /// </summary>
    private int _pass;

    protected override void WhenCreated()
    {
        // A live engine keeps its place when a second one is created; a reference to a destroyed
        // one is replaced.
        if (instance is not { Exists: true })
            instance = this;
    }

    protected override void EveryFrame() => Tick(Time.DeltaTime, Time.UnscaledNow - _lastTime);

    protected override void EveryPhysicsStep() => WalkPhysics(Time.FixedDeltaTime);

    protected override void WhenDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// With instance cleared, TweenReference.stop returns at once, so handles used while quitting
    /// no longer reach the engine.
    /// </summary>
    void IApplicationEvents.WhenQuitting()
    {
        if (instance == this)
            instance = null;
        Object.Destroy();
    }

    /// <summary>Makes the engine unless one exists, adopting one already placed in a loaded scene.</summary>
    public static void init()
    {
        // The reference alone is not enough: it can outlast the component, so Exists is asked as
        // well.
        if (instance is { Exists: true })
            return;
        instance = FindPlaced();
        if (instance != null)
            return;
        var host = new SceneObject(ObjectName);
        instance = host.Add<Ribbonlane>();
        host.KeepAcrossScenes();
    }

    /// <summary>
    /// For this and the other vector methods, targetPosition is the end value, or an offset from
    /// the start value when isRelativeTween is set.
    /// </summary>
    public Tween positionTo(Transform trans, float duration, Vector3 targetPosition, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false) =>
        StartVector(trans, TweenType.Position, duration, targetPosition, delay, easeFunction, isRelativeTween, ignoreTimescale);

    public Tween localPositionTo(Transform trans, float duration, Vector3 targetPosition, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false) =>
        StartVector(trans, TweenType.LocalPosition, duration, targetPosition, delay, easeFunction, isRelativeTween, ignoreTimescale);

    /// <summary>
    /// Angles are Euler degrees. An absolute target is reached by the shorter turn on each axis,
    /// while a relative one is turned in full.
    /// </summary>
    public Tween rotationTo(Transform trans, float duration, Vector3 targetRotation, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false) =>
        StartVector(trans, TweenType.Rotation, duration, targetRotation, delay, easeFunction, isRelativeTween, ignoreTimescale);

    public Tween localRotationTo(Transform trans, float duration, Vector3 targetRotation, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false) =>
        StartVector(trans, TweenType.LocalRotation, duration, targetRotation, delay, easeFunction, isRelativeTween, ignoreTimescale);

    public Tween scaleTo(Transform trans, float duration, Vector3 targetScale, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false) =>
        StartVector(trans, TweenType.Scale, duration, targetScale, delay, easeFunction, isRelativeTween, ignoreTimescale);

    /// <summary>Tweens the target's colour component when it has one, else its renderer's own material instance.</summary>
    public Tween colorTo(Transform trans, float duration, Color targetColor, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false)
    {
        var tween = HandOut(trans, duration, TweenType.Color);
        tween.delay = delay;
        tween.targetColor = targetColor;
        tween.easeFunction = easeFunction;
        tween.isRelativeTween = isRelativeTween;
        tween.ignoreTimeScale = ignoreTimescale;
        return Begin(tween);
    }

    public Tween customAction(Transform trans, float duration, Action<Transform, float> action, float delay = 0, Func<float, float, float>? easeFunction = null, bool ignoreTimescale = false)
    {
        var tween = HandOut(trans, duration, TweenType.Action);
        tween.delay = delay;
        tween.customAction = action;
        tween.easeFunction = easeFunction;
        tween.ignoreTimeScale = ignoreTimescale;
        return Begin(tween);
    }

    /// <summary>
    /// The current position is read before the jump because it becomes the target, and the jump
    /// comes before positionTo because prepare reads the start value there. An object at 10 with
    /// fromPosition 4 shows at 4 at once, even during a delay, and then moves to 10. The other From
    /// methods for transforms keep the same order.
    /// </summary>
    public Tween positionFrom(Transform trans, float duration, Vector3 fromPosition, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false)
    {
        var current = trans.Position;
        trans.Position = fromPosition;
        return positionTo(trans, duration, current, delay, easeFunction, isRelativeTween, ignoreTimescale);
    }

    public Tween localPositionFrom(Transform trans, float duration, Vector3 fromPosition, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false)
    {
        var current = trans.LocalPosition;
        trans.LocalPosition = fromPosition;
        return localPositionTo(trans, duration, current, delay, easeFunction, isRelativeTween, ignoreTimescale);
    }

    public Tween scaleFrom(Transform trans, float duration, Vector3 fromScale, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false)
    {
        var current = trans.LocalScale;
        trans.LocalScale = fromScale;
        return scaleTo(trans, duration, current, delay, easeFunction, isRelativeTween, ignoreTimescale);
    }

    public Tween rotationFrom(Transform trans, float duration, Vector3 fromRotation, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false)
    {
        var current = trans.EulerAngles;
        trans.EulerAngles = fromRotation;
        return rotationTo(trans, duration, current, delay, easeFunction, isRelativeTween, ignoreTimescale);
    }

    public Tween localRotationFrom(Transform trans, float duration, Vector3 fromRotation, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false)
    {
        var current = trans.LocalEulerAngles;
        trans.LocalEulerAngles = fromRotation;
        return localRotationTo(trans, duration, current, delay, easeFunction, isRelativeTween, ignoreTimescale);
    }

    public Tween colorFrom(Transform trans, float duration, Color fromColor, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false, bool ignoreTimescale = false)
    {
        // The lookup matches the one in Tween.prepare, so the colour set here is the one the tween
        // then reads as its start. With neither a tweenable nor a material, nothing is written.
        var tweenable = trans.Object.Get<IColorTweenable>();
        var target = tweenable == null ? trans.Object.Get<Renderer>()?.Material : null;
        var current = tweenable?.color ?? target?.Color ?? Color.White;
        if (tweenable != null)
            tweenable.color = fromColor;
        else if (target != null)
            target.Color = fromColor;
        return colorTo(trans, duration, current, delay, easeFunction, isRelativeTween, ignoreTimescale);
    }

    /// <summary>Animates the enabled properties of the settings; the id comes from the counter shared with transform tweens.</summary>
    public RectTween rectTweenTo(Transform trans, float duration, RibbonlaneRectSettings settings, float delay = 0, Func<float, float, float>? easeFunction = null, bool ignoreTimescale = false)
    {
        var tween = HandOutRect(trans, duration, delay, easeFunction, ignoreTimescale);
        tween.SetFrom(settings);
        return BeginRect(tween);
    }

    /// <summary>Shows the settings at once and animates back to where the rectangle was.</summary>
    public RectTween rectTweenFrom(Transform trans, float duration, RibbonlaneRectSettings settings, float delay = 0, Func<float, float, float>? easeFunction = null, bool ignoreTimescale = false)
    {
        var tween = HandOutRect(trans, duration, delay, easeFunction, ignoreTimescale);
        tween.SetFrom(settings);
        if (trans is LayoutRect rect)
        {
            // The targets are taken before the settings are snapped onto the rectangle; in the
            // other order the place to return to would be lost. A transform that is not a
            // LayoutRect skips both steps and runs as in rectTweenTo.
            tween.SetTargetsToCurrent();
            settings.SnapTransform(rect);
        }
        return BeginRect(tween);
    }

    public PhysicsTween physicsPositionTo(Body rigid, float duration, Vector3 targetPosition, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false) =>
        StartPhysics(rigid, TweenType.Position, duration, targetPosition, delay, easeFunction, isRelativeTween);

    public PhysicsTween physicsRotationTo(Body rigid, float duration, Vector3 targetEulers, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false) =>
        StartPhysics(rigid, TweenType.Rotation, duration, targetEulers, delay, easeFunction, isRelativeTween);

    public PhysicsTween physicsCustomAction(Body rigid, float duration, Action<Body, float> action, float delay = 0, Func<float, float, float>? easeFunction = null)
    {
        var tween = HandOutPhysics(rigid, duration, TweenType.Action);
        tween.delay = delay;
        tween.customAction = action;
        tween.easeFunction = easeFunction;
        return BeginPhysics(tween);
    }

    public PhysicsTween physicsPositionFrom(Body rigid, float duration, Vector3 fromPosition, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false)
    {
        // The pose is read before the body is told to move, as it is the target of the tween.
        var current = rigid.Position;
        rigid.MovePosition(fromPosition);
        return physicsPositionTo(rigid, duration, current, delay, easeFunction, isRelativeTween);
    }

    public PhysicsTween physicsRotationFrom(Body rigid, float duration, Vector3 fromEulers, float delay = 0, Func<float, float, float>? easeFunction = null, bool isRelativeTween = false)
    {
        // The body's rotation is converted to Euler angles because physicsRotationTo takes its
        // target in that form.
        var current = Engine.Maths.Rotations.ToEuler(rigid.Rotation);
        rigid.MoveRotation(Engine.Maths.Rotations.Euler(fromEulers));
        return physicsRotationTo(rigid, duration, current, delay, easeFunction, isRelativeTween);
    }

    /// <summary>Ends every running transform tween; rect tweens are left alone.</summary>
    public void stopAllTweens(bool complete)
    {
        // StopTween takes the tween out of the list, so the first node is new each time round.
        // Reading the list afresh also covers changes made by callbacks: a transform tween started
        // by one is ended here too.
        while (_activeTweens.First is { } first)
            StopTween(first.Value, complete);
    }

    public void stopAllPhysicsTweens(bool complete)
    {
        while (_activePhysicsTweens.First is { } first)
            StopPhysicsTween(first.Value, complete);
    }

    /// <summary>
    /// Counts transform tweens only, including those still in their delay; rect and physics tweens
    /// have their own lists.
    /// </summary>
    internal int activeTweenCount => _activeTweens.Count;

    /// <summary>One frame update: scaled tweens take dt, real-time ones udt.</summary>
    internal void Tick(float dt, float udt)
    {
        // The two walks have different pass numbers. A rect tween started by a callback in the
        // first walk carries the earlier number, so it gets its first tick in this same update.
        Walk(_activeTweens, dt, udt);
        Walk(_activeRectTweens, dt, udt);
        _lastTime = Time.UnscaledNow;
    }

    internal int pooledTweenCount => _inactiveTweens.Count;

    /// <summary>
    /// Expects a running tween; TweenReference.stop checks the id before it calls this. Without
    /// complete, the value stays where it is and no callback runs.
    /// </summary>
    internal void StopTween(TweenBase tween, bool complete)
    {
        // Target and callbacks are copied first because Remove resets the tween.
        var target = tween.transform;
        var done = tween.onComplete;
        var doneWithTarget = tween.onCompleteTransform;
        // The step passes any remaining delay and reaches the end of the current run. The result
        // is ignored, so the tween is removed even if it has loops left.
        if (complete)
            tween.tick(float.MaxValue);
        Remove(tween);
        if (complete && target is { Object.Exists: true })
        {
            done?.Invoke();
            doneWithTarget?.Invoke(target);
        }
    }

    internal void StopPhysicsTween(PhysicsTween tween, bool complete)
    {
        var body = tween.rigidbody;
        var done = tween.onComplete;
        var doneWithBody = tween.onCompleteRigidbody;
        if (complete)
            tween.tick(float.MaxValue);
        RemovePhysics(tween);
        if (complete && body is { Exists: true })
        {
            done?.Invoke();
            doneWithBody?.Invoke(body);
        }
    }

    /// <summary>The per-axis shorter turn: each axis turns at most 180 degrees, and exactly 180 turns forward.</summary>
    internal static Vector3 ShorterTurn(Vector3 difference) =>
        new(ShorterTurn(difference.X), ShorterTurn(difference.Y), ShorterTurn(difference.Z));

    private static float ShorterTurn(float d)
    {
        // Brings the angle into 0 to 360, also from below zero: -340 becomes 20 and -180 becomes
        // 180. After that 340 turns into -20, while 180 stays, as only larger values are flipped.
        d -= MathF.Floor(d / 360) * 360;
        // Float rounding on large angles can leave the remainder slightly outside the range.
        d = Math.Clamp(d, 0, 360);
        return d > 180 ? d - 360 : d;
    }

    private static Ribbonlane? FindPlaced()
    {
        // The active scene is searched before the kept one, and the first live engine found wins,
        // even on an inactive object.
        foreach (var scene in new[] { Runtime.Scenes.Active, Runtime.Scenes.Kept })
        {
            foreach (var root in scene.Roots)
            {
                if (root.Exists && root.GetInChildren<Ribbonlane>(includeInactive: true) is { Exists: true } placed)
                    return placed;
            }
        }
        return null;
    }

    private Tween StartVector(Transform trans, TweenType type, float duration, Vector3 target, float delay, Func<float, float, float>? easeFunction, bool isRelativeTween, bool ignoreTimescale)
    {
        // Every field must be set before Begin, because prepare reads the target and the relative
        // flag there to work out the difference.
        var tween = HandOut(trans, duration, type);
        tween.delay = delay;
        tween.targetVector = target;
        tween.easeFunction = easeFunction;
        tween.isRelativeTween = isRelativeTween;
        tween.ignoreTimeScale = ignoreTimescale;
        return Begin(tween);
    }

    private Tween HandOut(Transform trans, float duration, TweenType type)
    {
        var tween = Reuse<Tween>(_inactiveTweens);
        // A fresh id on each use keeps handles from an earlier use of the same object inactive.
        // Until Begin runs, the tween is in no list and is not ticked.
        tween.id = ++_tweenIdCounter;
        tween.transform = trans;
        tween.duration = duration;
        tween.tweenType = type;
        return tween;
    }

    /// <summary>A tween handed out during a walk carries that walk's mark, so its first tick comes in the next update.</summary>
    private Tween Begin(Tween tween) => Activate(tween, _activeTweens);

    /// <summary>A pooled tween of that kind, or a new one when the pool is empty.</summary>
    private static T Reuse<T>(LinkedList<TweenBase> pool)
        where T : TweenBase, new()
    {
        // Tweens return to the back of the pool and are taken from the front, so the one pooled
        // longest goes out first.
        if (pool.First is not { } pooled)
            return new T();
        pool.Remove(pooled);
        // The cast relies on Remove putting each kind into its own pool.
        return (T)pooled.Value;
    }

    private T Activate<T>(T tween, LinkedList<TweenBase> active)
        where T : TweenBase
    {
        // The tween joins the list only after prepare has succeeded. The node must be in no list
        // at this point, since LinkedList refuses a node that already belongs to one; Reuse has
        // taken it out of the pool.
        tween.prepare();
        tween.pass = _pass;
        active.AddFirst(tween.node);
        return tween;
    }

    private RectTween HandOutRect(Transform trans, float duration, float delay, Func<float, float, float>? easeFunction, bool ignoreTimescale)
    {
        var tween = Reuse<RectTween>(_inactiveRectTweens);
        tween.id = ++_tweenIdCounter;
        tween.transform = trans;
        tween.duration = duration;
        tween.delay = delay;
        tween.easeFunction = easeFunction;
        tween.ignoreTimeScale = ignoreTimescale;
        return tween;
    }

    private RectTween BeginRect(RectTween tween) => Activate(tween, _activeRectTweens);

    private PhysicsTween StartPhysics(Body rigid, TweenType type, float duration, Vector3 target, float delay, Func<float, float, float>? easeFunction, bool isRelativeTween)
    {
        var tween = HandOutPhysics(rigid, duration, type);
        tween.delay = delay;
        tween.targetVector = target;
        tween.easeFunction = easeFunction;
        tween.isRelativeTween = isRelativeTween;
        return BeginPhysics(tween);
    }

    private PhysicsTween HandOutPhysics(Body rigid, float duration, TweenType type)
    {
        // Does what Reuse does for the other kinds; the physics lists hold PhysicsTween nodes, so
        // that method does not fit. The ids come from a counter of their own.
        PhysicsTween tween;
        if (_inactivePhysicsTweens.First is { } pooled)
        {
            _inactivePhysicsTweens.Remove(pooled);
            tween = pooled.Value;
        }
        else
        {
            tween = new PhysicsTween();
        }
        tween.id = ++_physicsTweenIdCounter;
        tween.rigidbody = rigid;
        tween.duration = duration;
        tween.tweenType = type;
        return tween;
    }

    private PhysicsTween BeginPhysics(PhysicsTween tween)
    {
        tween.prepare();
        tween.pass = _pass;
        _activePhysicsTweens.AddFirst(tween.node);
        return tween;
    }

    /// <summary>
    /// Ticks a list front to back. A callback may stop or start other tweens; when the node the walk
    /// was about to visit has left the list, the walk starts over from the front and skips the
    /// tweens it has already handled.
    /// </summary>
    private void Walk(LinkedList<TweenBase> list, float dt, float udt)
    {
        var pass = ++_pass;
        var node = list.First;
        while (node != null)
        {
            // Taken before the tick, because finishing the tween moves its node to the pool, where
            // Next would lead into the wrong list.
            var next = node.Next;
            var tween = node.Value;
            if (tween.pass != pass)
            {
                // Marked before the tick, so a restart caused by its own callback does not tick it
                // twice.
                tween.pass = pass;
                // A tween whose target is gone is pooled without running its callbacks.
                if (!tween.targetExists)
                    Remove(tween);
                else if (tween.tick(tween.ignoreTimeScale ? udt : dt))
                    Finish(tween);
            }
            // A node stopped by a callback is in a pool by now. If it was also started again, it
            // sits ahead of the tweens still waiting and carries this walk's mark, so the walk can
            // go on from it without missing any.
            if (next != null && next.List != list)
                next = list.First;
            node = next;
        }
    }

    /// <summary>
    /// Works like Walk on the physics list, with the fixed step for every tween, as there is no
    /// real-time choice here.
    /// </summary>
    private void WalkPhysics(float dt)
    {
        var pass = ++_pass;
        var node = _activePhysicsTweens.First;
        while (node != null)
        {
            var next = node.Next;
            var tween = node.Value;
            if (tween.pass != pass)
            {
                tween.pass = pass;
                if (!tween.targetExists)
                    RemovePhysics(tween);
                else if (tween.tick(dt))
                    FinishPhysics(tween);
            }
            if (next != null && next.List != _activePhysicsTweens)
                next = _activePhysicsTweens.First;
            node = next;
        }
    }

    /// <summary>Pools the tween before its callbacks run, so a callback may be handed the same object again.</summary>
    private void Finish(TweenBase tween)
    {
        var target = tween.transform;
        var done = tween.onComplete;
        var doneWithTarget = tween.onCompleteTransform;
        Remove(tween);
        // The tick or the first steps of clean-up may outlive the target, so it is checked again;
        // onComplete runs before the handler that receives the transform.
        if (target is { Object.Exists: true })
        {
            done?.Invoke();
            doneWithTarget?.Invoke(target);
        }
    }

    private void FinishPhysics(PhysicsTween tween)
    {
        var body = tween.rigidbody;
        var done = tween.onComplete;
        var doneWithBody = tween.onCompleteRigidbody;
        // Pooled first for the same reason as in Finish: a callback that starts a physics tween
        // may get this very object.
        RemovePhysics(tween);
        if (body is { Exists: true })
        {
            done?.Invoke();
            doneWithBody?.Invoke(body);
        }
    }

    private void Remove(TweenBase tween)
    {
        // The node knows its own list, so this serves transform and rect tweens alike, and a node
        // in no list is passed over.
        tween.node.List?.Remove(tween.node);
        // Clears the target and the callbacks, so the pool keeps no hold on them. What is not a
        // Tween goes to the rect pool, where Reuse casts it to RectTween; a further kind of
        // TweenBase would need a pool of its own.
        tween.reset();
        (tween is Tween ? _inactiveTweens : _inactiveRectTweens).AddLast(tween.node);
    }

    private void RemovePhysics(PhysicsTween tween)
    {
        // The node must leave the active list before it can be added to the pool, as it can belong
        // to one list only.
        tween.node.List?.Remove(tween.node);
        tween.reset();
        _inactivePhysicsTweens.AddLast(tween.node);
    }
}
