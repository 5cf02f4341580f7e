/*
 * Advances each layer of a state machine in normalised time, mixes the playing clips into one pose
 * and reports the clip events passed on the way. Build turns the controller's names into indices
 * on first use, and nearly every entry point calls it, so callers need no set-up step. RunFrame
 * runs Advance for every layer, then Sample, then the collected events; RunIK turns bones on top
 * of that pose, so it belongs after RunFrame. Parameters live in one float array shared by all
 * layers, which transitions, blend weights and state speeds read. Play and CrossFade only change a
 * layer's current or next state; the bones follow at the next Sample.
 */
using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Animation;

/// <summary>
/// Plays a controller's named states on the bones below its object: parameters drive transitions, blends and
/// speeds; clips raise their events; after the pose, <see cref="IAnimatorIK"/> components set goals and the
/// limbs and the look-at are solved.
/// </summary>
public sealed class StateAnimator : Component
{
    /// <summary>
    /// Setting another controller takes effect at the next call that goes through Build, which
    /// discards layer times, fades and parameter values.
    /// </summary>
    public AnimatorController? controller;

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed = 1;

    public UpdateMode updateMode = UpdateMode.Normal;

    public IKLimb[] limbs = [];

    public LookAtBone? lookAt;

    /// <summary>
    /// Filled by CollectEvents while layers advance and emptied by RunFrame once the pose is
    /// applied.
    /// </summary>
    private readonly List<ClipEvent> _pendingEvents = new();
    /// <summary>
    /// Maps a name's hash to its index in both _values and _types.
    /// </summary>
    private readonly Dictionary<int, int> _parameterIndex = new();
    /// <summary>
    /// Hashes already reported, so that a wrong name used every frame logs once.
    /// </summary>
    private readonly HashSet<int> _warned = new();
    /// <summary>
    /// Indexed by the numeric value of IKGoal, so that value must stay within 0 to 3.
    /// </summary>
    private readonly Goal[] _goals = new Goal[4];
    private AnimatorController? _built;
    private LayerRun[] _layers = [];
    /// <summary>
    /// Every parameter type is kept as a float: booleans and triggers as 0 or 1, integers exactly
    /// up to 16,777,216.
    /// </summary>
    private float[] _values = [];
    private ParameterType[] _types = [];
    private PoseMixer? _mixer;
    private Vector3 _lookPosition;
    private float _lookWeight;
    /// <summary>
    /// Slot 0 belongs to the look-at bone, then each limb has three in the order upper, middle,
    /// end.
    /// </summary>
    private HeldPose[] _ikPoses = [];

    public int LayerCount => Build() ? _layers.Length : 0;

    /// <summary>A stable hash of a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs and processes, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            // Mixes in a whole UTF-16 unit at a time, not single bytes, so tools that hash names
            // byte by byte can get other values. The comparison is case-sensitive as a result.
            hash ^= ch;
            hash *= 16777619u;
        }
        // Keeps the 32 bits as they are, so about half of all hashes come out negative; a negative
        // hash does not mean "not found".
        return (int)hash;
    }

    protected internal override void WhenCreated() => Build();

    protected internal override void WhenEnabled() => AnimationSystem.Ensure().Add(this);

    /// <summary>
    /// Without a current system there is nothing to leave, so the call is skipped.
    /// </summary>
    protected internal override void WhenDisabled() => AnimationSystem.Current?.Remove(this);

    /// <summary>
    /// Jumps to a state. Layer -1 finds the first layer that has it. Without a normalised time a state that is
    /// already current goes on where it is, and another starts from 0. The pose of this frame shows that time.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>
    /// Same as by name, except that a warning about a missing state can show only the number.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateHash, layer, normalizedTime, null);

    /// <summary>Fades from the pose being played into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = 0) =>
        CrossFade(StringToHash(stateName), seconds, layer, normalizedTime, stateName);

    /// <summary>
    /// Unlike Play, the default time is 0, so fading to the state that is already current restarts
    /// it while its old time fades out.
    /// </summary>
    public void CrossFade(int stateHash, float seconds, int layer = -1, float normalizedTime = 0) =>
        CrossFade(stateHash, seconds, layer, normalizedTime, null);

    /// <summary>
    /// Does not warn when the state is missing, which makes it the way to probe before Play or
    /// CrossFade.
    /// </summary>
    public bool HasState(int layer, int stateHash) => LayerAt(layer) is { } run && IndexOf(run, stateHash) >= 0;

    /// <summary>
    /// Gives the default value when the layer is out of range, has no states, or no controller is
    /// set. During a fade this is still the state being left.
    /// </summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) =>
        LayerAt(layer) is { Current: >= 0 } run ? Info(run.States[run.Current], run.Time) : default;

    public AnimatorStateInfo GetNextStateInfo(int layer) =>
        LayerAt(layer) is { Next: >= 0 } run ? Info(run.States[run.Next], run.NextTime) : default;

    public bool IsInTransition(int layer) => LayerAt(layer) is { Next: >= 0 };

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    /// <summary>
    /// The weight of layer 0 is stored and returned but does not affect the pose, because Sample
    /// plays that layer in full.
    /// </summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (LayerAt(layer) is { } run)
            run.Weight = Math.Clamp(weight, 0, 1);
    }

    public void SetFloat(string name, float value) => Set(StringToHash(name), value, name);

    public void SetFloat(int hash, float value) => Set(hash, value, null);

    public void SetInteger(string name, int value) => Set(StringToHash(name), value, name);

    public void SetInteger(int hash, int value) => Set(hash, value, null);

    public void SetBool(string name, bool value) => Set(StringToHash(name), value ? 1 : 0, name);

    public void SetBool(int hash, bool value) => Set(hash, value ? 1 : 0, null);

    /// <summary>
    /// Stays set until a transition that tests it is taken or ResetTrigger is called; it does not
    /// expire at the end of a frame.
    /// </summary>
    public void SetTrigger(string name) => Set(StringToHash(name), 1, name);

    public void SetTrigger(int hash) => Set(hash, 1, null);

    public void ResetTrigger(string name) => Set(StringToHash(name), 0, name);

    public void ResetTrigger(int hash) => Set(hash, 0, null);

    public float GetFloat(string name) => Get(StringToHash(name), name);

    /// <summary>
    /// The cast cuts towards zero, so a stored 2.9 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(StringToHash(name), name);

    public bool GetBool(string name) => Get(StringToHash(name), name) != 0;

    /// <summary>
    /// Goals and weights persist from frame to frame; a component that stops setting them must
    /// lower the weight to 0 to let go of the limb.
    /// </summary>
    public void SetIKPosition(IKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;

    public void SetIKPositionWeight(IKGoal goal, float weight) => _goals[(int)goal].PositionWeight = Math.Clamp(weight, 0, 1);

    public void SetIKRotation(IKGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;

    public void SetIKRotationWeight(IKGoal goal, float weight) => _goals[(int)goal].RotationWeight = Math.Clamp(weight, 0, 1);

    /// <summary>A point on the side that the elbow or knee should bend to.</summary>
    public void SetIKHintPosition(IKGoal goal, Vector3 position) => _goals[(int)goal].Hint = position;

    public void SetIKHintPositionWeight(IKGoal goal, float weight) => _goals[(int)goal].HintWeight = Math.Clamp(weight, 0, 1);

    public Vector3 GetIKPosition(IKGoal goal) => _goals[(int)goal].Position;

    public float GetIKPositionWeight(IKGoal goal) => _goals[(int)goal].PositionWeight;

    public Quaternion GetIKRotation(IKGoal goal) => _goals[(int)goal].Rotation;

    public float GetIKRotationWeight(IKGoal goal) => _goals[(int)goal].RotationWeight;

    public void SetLookAtPosition(Vector3 position) => _lookPosition = position;

    public void SetLookAtWeight(float weight) => _lookWeight = Math.Clamp(weight, 0, 1);

    /// <summary>Poses the figure now from the layers as they are, without advancing or raising events.</summary>
    public void Sample()
    {
        // Templates are never posed, and neither is anything without a controller.
        if (Object is null || Object.IsTemplate || !Build())
            return;
        _mixer ??= new PoseMixer(Transform);
        _mixer.BeginPass();
        // The mixer gets the layers from the highest index down, with the base layer last.
        for (var l = _layers.Length - 1; l >= 0; l--)
        {
            var run = _layers[l];
            if (run.Current < 0)
                continue;
            // The base layer counts in full, whatever SetLayerWeight stored for it.
            var weight = l == 0 ? 1 : run.Weight;
            _mixer.BeginLayer();
            if (run.Next >= 0)
            {
                // The duration is above 0 here, since BeginTransition sets Next only for such
                // fades. The two shares add up to the layer's weight: at weight 0.5 and 0.1 s into
                // a 0.4 s fade, f is 0.25, giving 0.375 to the old state and 0.125 to the new.
                var f = Math.Clamp(run.FadeElapsed / run.FadeDuration, 0, 1);
                AddState(run, run.States[run.Current], run.Time, weight * (1 - f));
                AddState(run, run.States[run.Next], run.NextTime, weight * f);
            }
            else
            {
                AddState(run, run.States[run.Current], run.Time, weight);
            }
            _mixer.EndLayer();
        }
        _mixer.Apply();
    }

    public override string ToString() => $"StateAnimator on '{Object?.Path}'";

    /// <summary>One frame: advance every layer, take transitions, pose, then raise the events passed.</summary>
    internal void RunFrame(float dt)
    {
        if (!Build())
            return;
        // Layers advance in index order over shared parameters, so a trigger consumed by a lower
        // layer already reads 0 when a higher one tests it.
        for (var l = 0; l < _layers.Length; l++)
            Advance(_layers[l], dt);
        // Posing comes before the events so that their handlers find the bones where this frame
        // puts them.
        Sample();
        var count = _pendingEvents.Count;
        // A handler may destroy the object, so its existence is checked before each message; the
        // events left over are then dropped by the Clear below.
        for (var i = 0; i < count && Object.Exists; i++)
            Object.SendMessage(_pendingEvents[i].FunctionName, _pendingEvents[i]);
        _pendingEvents.Clear();
    }

    /// <summary>Lets IK components set goals, then turns the bones: look-at first, then the limbs.</summary>
    internal void RunIK()
    {
        if (!Object.Exists)
            return;
        // Components run before any solving, so goals they set now count in this same frame. The
        // animator is passed as an argument, which lets the lambda capture nothing.
        Object.Send<IAnimatorIK, StateAnimator>(static (h, a) => h.DuringIK(a), this);
        // One slot for the look-at and three per limb: two limbs need 7.
        if (_ikPoses.Length == 0 && (limbs.Length > 0 || lookAt?.bone is not null))
            _ikPoses = new HeldPose[limbs.Length * 3 + 1];
        var slot = 0;
        if (lookAt?.bone is { } head)
        {
            _ikPoses[slot].Restore(head);
            TwoBoneIK.LookAt(head, lookAt.axis, _lookPosition, _lookWeight, lookAt.limit);
            _ikPoses[slot].Hold(head);
        }
        // Moves on even without a look-at bone, so limb slots start at 1 either way.
        slot++;
        foreach (var limb in limbs)
        {
            if (limb.upper is null || limb.middle is null || limb.end is null)
            {
                // An incomplete limb still uses up its three slots, which keeps the held poses of
                // later limbs matched to their own bones.
                slot += 3;
                continue;
            }
            // All three bones go back before anything is solved, also at weight 0, so a limb whose
            // weight has dropped to 0 returns to its pose from before IK.
            _ikPoses[slot].Restore(limb.upper);
            _ikPoses[slot + 1].Restore(limb.middle);
            _ikPoses[slot + 2].Restore(limb.end);
            ref var goal = ref _goals[(int)limb.goal];
            if (goal.PositionWeight > 0)
                TwoBoneIK.Solve(limb.upper, limb.middle, limb.end, goal.Position, goal.HintWeight > 0 ? goal.Hint : null, goal.PositionWeight);
            // Comes after the position solve, which turns the limb's bones, so that the end bone's
            // final rotation is blended from where the solve left it.
            if (goal.RotationWeight > 0)
                limb.end.Rotation = Quaternion.Slerp(limb.end.Rotation, goal.Rotation, goal.RotationWeight);
            _ikPoses[slot++].Hold(limb.upper);
            _ikPoses[slot++].Hold(limb.middle);
            _ikPoses[slot++].Hold(limb.end);
        }
    }

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (!Find(hash, layer, name, out var run, out var index))
            return;
        // With no fade running and no time given, a repeated call changes nothing, so Play can be
        // called every frame without restarting the state.
        if (index == run.Current && run.Next < 0 && float.IsNegativeInfinity(normalizedTime))
            return;
        run.Current = index;
        // Negative infinity is the "no time given" default; it and any other non-finite value
        // start the state at 0.
        run.Time = float.IsFinite(normalizedTime) ? normalizedTime : 0;
        run.Next = -1;
        // Makes the next Advance step by 0, so the requested time is shown before the state moves
        // on.
        run.Hold = true;
    }

    private void CrossFade(int hash, float seconds, int layer, float normalizedTime, string? name)
    {
        if (!Find(hash, layer, name, out var run, out var index))
            return;
        // Without a duration this is a plain jump. Going through Play also sets Hold, which a real
        // fade does not.
        if (seconds <= 0 || run.Current < 0)
        {
            Play(hash, layer, normalizedTime, name);
            return;
        }
        // A layer holds only two states, so a fade begun during another drops the older source.
        // Fading A to B and then asking for C leaves B, at its own time, as the state that C fades
        // in over.
        if (run.Next >= 0)
        {
            run.Current = run.Next;
            run.Time = run.NextTime;
        }
        BeginTransition(run, index, seconds, normalizedTime);
    }

    /// <summary>
    /// The offset is a normalised time in the destination. Without a duration the switch is
    /// immediate and no fade state is left behind.
    /// </summary>
    private static void BeginTransition(LayerRun run, int destination, float seconds, float offset)
    {
        if (seconds <= 0)
        {
            run.Current = destination;
            run.Time = offset;
            run.Next = -1;
            return;
        }
        run.Next = destination;
        run.NextTime = offset;
        run.FadeElapsed = 0;
        run.FadeDuration = seconds;
    }

    private void Advance(LayerRun run, float dt)
    {
        if (run.Current < 0)
            return;
        // The frame of a jump shows the time it jumped to.
        var step = run.Hold ? 0 : dt;
        // Cleared at once, so a jump holds back exactly one frame.
        run.Hold = false;
        var state = run.States[run.Current];
        var from = run.Time;
        run.Time += NormalizedStep(state, step);
        CollectEvents(state, from, run.Time);
        // During a fade both states move and raise events, but no transitions are tested; only
        // Play or CrossFade can interrupt it.
        if (run.Next >= 0)
        {
            var next = run.States[run.Next];
            var nextFrom = run.NextTime;
            run.NextTime += NormalizedStep(next, step);
            CollectEvents(next, nextFrom, run.NextTime);
            run.FadeElapsed += step;
            if (run.FadeElapsed >= run.FadeDuration)
            {
                // The new state keeps the time it reached while fading in, so nothing jumps. Its
                // own transitions are first tested on the next frame.
                run.Current = run.Next;
                run.Time = run.NextTime;
                run.Next = -1;
            }
            return;
        }
        // Transitions from any state come first, and at most one transition is taken per layer and
        // frame.
        if (!TakeTransition(run, run.AnyState, from, run.Time, fromAny: true))
            TakeTransition(run, state.Transitions, from, run.Time, fromAny: false);
    }

    private bool TakeTransition(LayerRun run, TransitionRun[] transitions, float from, float to, bool fromAny)
    {
        var state = run.States[run.Current];
        for (var i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            // Skips destinations that Build could not find. Without the second test, an any-state
            // transition whose condition stays true would restart its own destination again and
            // again.
            if (t.Destination < 0 || fromAny && t.Destination == run.Current && !t.Def.CanTransitionToSelf)
                continue;
            // Exit time, when used, must have been passed. A transition with neither exit time nor
            // conditions is never taken.
            if (t.Def.HasExitTime ? !PassedExitTime(t.Def.ExitTime, from, to, Loops(state)) : t.Conditions.Length == 0)
                continue;
            if (!ConditionsHold(t.Conditions))
                continue;
            // Triggers are used up only when the transition is really taken, so one set early
            // waits for the exit time.
            ConsumeTriggers(t.Conditions);
            BeginTransition(run, t.Destination, t.Def.Duration, t.Def.Offset);
            return true;
        }
        return false;
    }

    private static bool PassedExitTime(float exitTime, float from, float to, bool loops)
    {
        // An exit time of 1 or more counts loops from the start and stays passed: 2.5 means two
        // and a half plays. The same holds for states that do not loop.
        if (!loops || exitTime >= 1)
            return to >= exitTime;
        // Below 1, a looping state passes its exit time once per loop, only on the frame that
        // crosses it. With 0.75, moving from 1.7 to 1.8 changes the floor from 0 to 1 and passes;
        // moving from 1.8 to 1.9 does not.
        return to > from && MathF.Floor(to - exitTime) != MathF.Floor(from - exitTime);
    }

    private bool ConditionsHold(ConditionRun[] conditions)
    {
        foreach (var c in conditions)
        {
            // A condition on an unknown parameter never holds, which blocks its whole transition.
            // An empty list holds, leaving the exit time alone to decide.
            if (c.Parameter < 0)
                return false;
            var v = _values[c.Parameter];
            // The equality modes compare whole numbers after cutting off fractions, so 2.9 equals
            // 2. The last arm is "not equal".
            var holds = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => (int)v == (int)c.Threshold,
                _ => (int)v != (int)c.Threshold,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    private void ConsumeTriggers(ConditionRun[] conditions)
    {
        foreach (var c in conditions)
        {
            if (c.Parameter >= 0 && _types[c.Parameter] == ParameterType.Trigger)
                _values[c.Parameter] = 0;
        }
    }

    /// <summary>
    /// Converts seconds to a share of the state's length: 0.1 s at rate 1.5 in a 2 s clip gives
    /// 0.075. A negative rate plays backwards.
    /// </summary>
    private float NormalizedStep(StateRun state, float dt)
    {
        var length = Length(state);
        var rate = state.Def.Speed * (state.SpeedParameter >= 0 ? _values[state.SpeedParameter] : 1) * speed;
        // An empty state counts as one second, so that its exit times still come.
        return dt * rate / (length > 0 ? length : 1);
    }

    private void CollectEvents(StateRun state, float from, float to)
    {
        // Nothing was passed, as on the held frame after a jump.
        if (from == to)
            return;
        // Only the heaviest clip of a blend raises events, so similar clips mixed together do not
        // each report the same moment.
        var clip = DominantClip(state);
        if (clip is null || clip.Events.Count == 0)
            return;
        var length = clip.Length;
        if (clip.Looping)
        {
            // Times stay unwrapped, so a step over the loop point remains one forward range: 0.9
            // to 1.1 in a 2 s clip is passed as 1.8 to 2.2.
            ClipEvents.Collect(clip, clip.WrapMode, from * length, to * length, reachedEnd: false, _pendingEvents);
            return;
        }
        var a = Math.Clamp(from, 0, 1);
        var b = Math.Clamp(to, 0, 1);
        // True only on the step that arrives at the end, or at the start when playing backwards.
        // Going from 0.95 to 1.05 sets it; from 1.05 to 1.15 does not, and both clamped times are
        // then 1.
        var reachedEnd = to > from ? from < 1 && to >= 1 : from > 0 && to <= 0;
        ClipEvents.Collect(clip, clip.WrapMode, a * length, b * length, reachedEnd, _pendingEvents);
    }

    private Clip? DominantClip(StateRun state)
    {
        if (state.Def.Blend.Length == 0)
            return state.Def.Clip;
        BlendWeights(state);
        var best = 0;
        for (var i = 1; i < state.Weights.Length; i++)
        {
            // The strict comparison gives a tie to the clip with the lower threshold.
            if (state.Weights[i] > state.Weights[best])
                best = i;
        }
        return state.Def.Blend[state.Order[best]].Clip;
    }

    private void AddState(LayerRun run, StateRun state, float normalizedTime, float weight)
    {
        // Written this way round so that NaN is turned away as well as 0 and below.
        if (!(weight > 0))
            return;
        var blend = state.Def.Blend;
        if (blend.Length == 0)
        {
            if (state.Def.Clip is { } clip)
                _mixer!.Add(BindingOf(run, state, 0, clip), ClipTime(clip, normalizedTime), weight);
            return;
        }
        BlendWeights(state);
        // Here i counts in threshold order, and Order[i] leads back to the definition. All clips
        // get the same normalised time, which keeps clips of different lengths in step.
        for (var i = 0; i < state.Order.Length; i++)
        {
            var child = blend[state.Order[i]].Clip;
            if (state.Weights[i] > 0)
                _mixer!.Add(BindingOf(run, state, i, child), ClipTime(child, normalizedTime), weight * state.Weights[i]);
        }
    }

    /// <summary>Weights of the blend's clips (in threshold order) for the parameter's current value.</summary>
    private void BlendWeights(StateRun state)
    {
        // Results go into the state's own Weights array, so a caller must run this before reading
        // them, as the parameter may have changed since. At least one blend clip is required.
        var blend = state.Def.Blend;
        var w = state.Weights;
        Array.Clear(w);
        var p = state.BlendParameter >= 0 ? _values[state.BlendParameter] : 0;
        var last = w.Length - 1;
        // Outside the range of thresholds the nearest end clip plays alone.
        if (p <= blend[state.Order[0]].Threshold)
        {
            w[0] = 1;
            return;
        }
        if (p >= blend[state.Order[last]].Threshold)
        {
            w[last] = 1;
            return;
        }
        for (var i = 0; i < last; i++)
        {
            var t0 = blend[state.Order[i]].Threshold;
            var t1 = blend[state.Order[i + 1]].Threshold;
            if (p < t0 || p > t1)
                continue;
            // Linear between neighbours: with thresholds 0, 2 and 6 and a value of 3, a is 0.25
            // and the weights become 0, 0.75 and 0.25.
            var a = t1 > t0 ? (p - t0) / (t1 - t0) : 0;
            w[i] = 1 - a;
            w[i + 1] = a;
            return;
        }
    }

    private float Length(StateRun state)
    {
        if (state.Def.Blend.Length == 0)
            return state.Def.Clip?.Length ?? 0;
        // A blend's length is the weighted mean of its clips, so it shifts with the parameter: 1 s
        // at 0.75 and 2 s at 0.25 give 1.25 s.
        BlendWeights(state);
        float length = 0;
        for (var i = 0; i < state.Order.Length; i++)
            length += state.Weights[i] * state.Def.Blend[state.Order[i]].Clip.Length;
        return length;
    }

    /// <summary>
    /// For a blend, the first clip as defined, not by threshold, decides for the whole state.
    /// </summary>
    private bool Loops(StateRun state) =>
        state.Def.Blend.Length > 0 ? state.Def.Blend[0].Clip.Looping : state.Def.Clip?.Looping ?? false;

    private static float ClipTime(Clip clip, float normalizedTime)
    {
        var length = clip.Length;
        if (!clip.Looping)
            return Math.Clamp(normalizedTime, 0, 1) * length;
        // Floor also wraps negative times into the clip: -0.25 gives 0.75.
        var f = normalizedTime - MathF.Floor(normalizedTime);
        // Odd rounds run backwards, so 1.25 becomes 0.75 of the clip.
        if (clip.WrapMode == ClipWrap.PingPong && ((int)MathF.Floor(normalizedTime) & 1) == 1)
            f = 1 - f;
        return f * length;
    }

    private AnimatorStateInfo Info(StateRun state, float normalizedTime) =>
        new(state.Hash, normalizedTime, Length(state), state.Def.Speed * speed, Loops(state));

    private ClipBinding BindingOf(LayerRun run, StateRun state, int slot, Clip clip)
    {
        var binding = state.Bindings[slot];
        // A binding is reused until the slot's clip is another one or its version has changed.
        if (binding is not null && binding.Clip == clip && binding.Version == clip.Version)
            return binding;
        // The mask is resolved once per layer, at its first binding. An empty path stands for this
        // object itself, and paths that find no bone are left out. A layer without mask paths
        // passes null.
        if (run.Mask is null && run.Def.Mask.Length > 0)
        {
            run.Mask = new List<Transform>();
            foreach (var path in run.Def.Mask)
            {
                if ((path.Length == 0 ? Transform : Transform.Find(path)) is { } bone)
                    run.Mask.Add(bone);
            }
        }
        return state.Bindings[slot] = _mixer!.Bind(clip, run.Mask);
    }

    private static int IndexOf(LayerRun run, int hash)
    {
        // With duplicate names the first state wins.
        for (var i = 0; i < run.States.Length; i++)
        {
            if (run.States[i].Hash == hash)
                return i;
        }
        return -1;
    }

    private LayerRun? LayerAt(int layer) => Build() && layer >= 0 && layer < _layers.Length ? _layers[layer] : null;

    private bool Find(int hash, int layer, string? name, out LayerRun run, out int index)
    {
        run = null!;
        index = -1;
        if (!Build())
            return false;
        // A negative layer searches them all from 0; otherwise the loop runs at most once. When
        // false is returned, run is null and must not be used.
        for (var l = layer < 0 ? 0 : layer; l < _layers.Length && (layer < 0 || l == layer); l++)
        {
            index = IndexOf(_layers[l], hash);
            if (index >= 0)
            {
                run = _layers[l];
                return true;
            }
        }
        WarnOnce(hash, $"'{Object?.Path}' has no state \"{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}\"{(layer >= 0 ? $" on layer {layer}" : "")}.");
        return false;
    }

    private void Set(int hash, float value, string? name)
    {
        if (!Build())
            return;
        if (_parameterIndex.TryGetValue(hash, out var i))
            _values[i] = value;
        else
            WarnOnce(hash, $"'{Object?.Path}' has no parameter \"{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}\".");
    }

    private float Get(int hash, string name)
    {
        if (Build() && _parameterIndex.TryGetValue(hash, out var i))
            return _values[i];
        WarnOnce(hash, $"'{Object?.Path}' has no parameter \"{name}\".");
        return 0;
    }

    private void WarnOnce(int hash, string message)
    {
        if (_warned.Add(hash))
            Log.Warning(message);
    }

    /// <summary>Makes the run of the controller on first use, or again when another controller is set.</summary>
    private bool Build()
    {
        if (controller is null)
            return false;
        // While the same controller stays set, states or parameters added to it later are not
        // picked up.
        if (_built == controller)
            return true;
        _built = controller;
        _parameterIndex.Clear();
        // Parameters must be indexed before the layers are built, because BuildLayer looks their
        // names up in this table. If two share a name, the later one gets the entry.
        var parameters = controller.Parameters;
        _values = new float[parameters.Count];
        _types = new ParameterType[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            _parameterIndex[StringToHash(parameters[i].Name)] = i;
            _values[i] = parameters[i].Default;
            _types[i] = parameters[i].Type;
        }
        _layers = new LayerRun[controller.Layers.Count];
        for (var l = 0; l < _layers.Length; l++)
            _layers[l] = BuildLayer(controller.Layers[l]);
        return true;
    }

    private LayerRun BuildLayer(AnimatorLayer def)
    {
        var run = new LayerRun(def) { States = new StateRun[def.States.Count], Weight = def.Weight };
        for (var s = 0; s < def.States.Count; s++)
        {
            var state = def.States[s];
            // The sort is stable, so clips with equal thresholds keep their defined order.
            var order = Enumerable.Range(0, state.Blend.Length).OrderBy(i => state.Blend[i].Threshold).ToArray();
            run.States[s] = new StateRun(state)
            {
                Hash = StringToHash(state.Name),
                Order = order,
                Weights = new float[order.Length],
                Bindings = new ClipBinding?[Math.Max(1, order.Length)],
                SpeedParameter = ParameterIndex(state.SpeedParameter),
                BlendParameter = ParameterIndex(state.BlendParameter),
            };
        }
        for (var s = 0; s < def.States.Count; s++)
            run.States[s].Transitions = Transitions(def, def.States[s].Transitions);
        run.AnyState = Transitions(def, def.AnyStateTransitions);
        // An unknown default state falls back to the first one. A layer without states gets -1,
        // which Advance and Sample skip.
        run.Current = def.States.Count == 0 ? -1 : Math.Max(0, def.IndexOf(StringToHash(def.DefaultState)));
        return run;
    }

    private TransitionRun[] Transitions(AnimatorLayer layer, List<AnimatorTransition> defs)
    {
        var result = new TransitionRun[defs.Count];
        for (var i = 0; i < defs.Count; i++)
        {
            var conditions = new ConditionRun[defs[i].Conditions.Length];
            for (var c = 0; c < conditions.Length; c++)
            {
                var def = defs[i].Conditions[c];
                conditions[c] = new ConditionRun(ParameterIndex(def.Parameter), def.Mode, def.Threshold);
            }
            var destination = layer.IndexOf(StringToHash(defs[i].Destination));
            // Warned about here, at build time, and kept with destination -1 so that
            // TakeTransition can pass over it silently.
            if (destination < 0)
                Log.Warning($"Layer \"{layer.Name}\" has a transition to the missing state \"{defs[i].Destination}\".");
            result[i] = new TransitionRun(defs[i], destination, conditions);
        }
        return result;
    }

    /// <summary>
    /// Empty and unknown names both give -1, and each reader has its own fallback: speed factor 1,
    /// blend value 0, condition false.
    /// </summary>
    private int ParameterIndex(string name) =>
        name.Length > 0 && _parameterIndex.TryGetValue(StringToHash(name), out var i) ? i : -1;

    private struct Goal
    {
        public Vector3 Position;
        public float PositionWeight;
        public Quaternion Rotation;
        public float RotationWeight;
        public Vector3 Hint;
        public float HintWeight;
    }

    /// <summary>
    /// The pose a bone had before IK turned it. When nothing has written the bone since, it goes back to that pose
    /// first, so that IK on a bone no clip animates does not build on itself frame after frame.
    /// </summary>
    private struct HeldPose
    {
        private Quaternion _before;
        private Quaternion _after;
        private bool _held;

        public void Restore(Transform bone)
        {
            // Exact equality works because Hold read the rotation back from the bone itself. A
            // difference means a clip or other code has written the bone, and that new rotation
            // becomes the one to keep.
            if (_held && bone.LocalRotation == _after)
                bone.LocalRotation = _before;
            _before = bone.LocalRotation;
        }

        /// <summary>
        /// Must follow the solve, and Restore must precede it, on every pass; otherwise the next
        /// pass compares with an outdated rotation.
        /// </summary>
        public void Hold(Transform bone)
        {
            _after = bone.LocalRotation;
            _held = true;
        }
    }

    /// <summary>
    /// Time and NextTime are normalised and may run past 1, while the fade fields are in seconds
    /// and mean something only while Next is 0 or more.
    /// </summary>
    private sealed class LayerRun(AnimatorLayer def)
    {
        public readonly AnimatorLayer Def = def;
        public StateRun[] States = [];
        public TransitionRun[] AnyState = [];
        public List<Transform>? Mask;
        public float Weight;
        public int Current = -1;
        public float Time;
        public int Next = -1;
        public float NextTime;
        public float FadeElapsed;
        public float FadeDuration;
        public bool Hold;
    }

    /// <summary>
    /// Weights[i] and Bindings[i] belong to the blend clip at Order[i]. A state with a single clip
    /// uses binding slot 0, so there is always at least one.
    /// </summary>
    private sealed class StateRun(AnimatorState def)
    {
        public readonly AnimatorState Def = def;
        public int Hash;
        public int[] Order = [];
        public float[] Weights = [];
        public ClipBinding?[] Bindings = [];
        public TransitionRun[] Transitions = [];
        public int SpeedParameter = -1;
        public int BlendParameter = -1;
    }

    private readonly record struct TransitionRun(AnimatorTransition Def, int Destination, ConditionRun[] Conditions);

    private readonly record struct ConditionRun(int Parameter, ConditionMode Mode, float Threshold);
}
