using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Animation;

/// <summary>
/// Plays named clips on the bones below its object: play, cross-fade, queue, stop, and posing by hand.
/// The animation system advances it after the frame's routines; <see cref="Sample"/> poses at once.
/// </summary>
public sealed class ClipPlayer : Component
{
    public Clip[] clips = [];

    /// <summary>Played when the player is switched on with nothing playing.</summary>
    public Clip? clip;

    public bool playAutomatically = true;

    /// <summary>Given to every state; Default leaves each clip's own mode.</summary>
    public ClipWrap wrapMode = ClipWrap.Default;

    public UpdateMode updateMode = UpdateMode.Normal;

    private readonly List<ClipState> _states = new();
    private readonly Dictionary<string, ClipState> _byName = new(StringComparer.Ordinal);
    private readonly List<ClipState> _byLayer = new();
    private readonly List<(ClipState State, PlayMode Mode, bool Restart)> _queue = new();
    private readonly List<ClipEvent> _pendingEvents = new();
    private PoseMixer? _mixer;
    private bool _statesMade;
    private bool _layersDirty = true;

    public IReadOnlyList<ClipState> States
    {
        get
        {
            MakeStates();
            return _states;
        }
    }

    public int ClipCount => States.Count;

    /// <summary>Any state is on.</summary>
    public bool IsPlayingAny
    {
        get
        {
            foreach (var s in States)
            {
                if (s.Enabled)
                    return true;
            }
            return false;
        }
    }

    public ClipState? this[string name]
    {
        get
        {
            MakeStates();
            return _byName.GetValueOrDefault(name);
        }
    }

    protected internal override void WhenCreated() => MakeStates();

    protected internal override void WhenEnabled()
    {
        AnimationSystem.Ensure().Add(this);
        if (playAutomatically && clip is not null && !IsPlayingAny)
            Play(clip.Name);
    }

    protected internal override void WhenDisabled() => AnimationSystem.Current?.Remove(this);

    public Clip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Adds a state for <paramref name="added"/> under <paramref name="name"/> (the clip's own name by default).</summary>
    public ClipState AddClip(Clip added, string? name = null)
    {
        MakeStates();
        name ??= added.Name;
        if (_byName.TryGetValue(name, out var existing))
            RemoveState(existing);
        var state = new ClipState(this, name, added, wrapMode);
        _states.Add(state);
        _byName[name] = state;
        _byLayer.Add(state);
        _layersDirty = true;
        return state;
    }

    public void RemoveClip(string name)
    {
        if (this[name] is { } state)
            RemoveState(state);
    }

    /// <summary>Removes every state that plays <paramref name="removed"/>.</summary>
    public void RemoveClip(Clip removed)
    {
        MakeStates();
        for (var i = _states.Count - 1; i >= 0; i--)
        {
            if (_states[i].Clip == removed)
                RemoveState(_states[i]);
        }
    }

    public bool IsPlaying(string name) => this[name]?.Enabled ?? false;

    /// <summary>Plays a clip at full weight, stopping the others of its layer (or all); one that is already playing goes on where it is.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        var state = Find(name);
        if (state is null)
            return false;
        Start(state, mode, restart: !state.Enabled);
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while the others of its layer (or all) fade out and stop.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        var state = Find(name);
        if (state is null)
            return false;
        ClearQueue(state.Layer, mode);
        if (!state.Enabled)
        {
            state.Time = 0;
            state.Enabled = true;
            state.WeightValue = 0;
        }
        state.FadeTo(1, fadeLength, stopWhenFaded: false);
        foreach (var other in _states)
        {
            if (other != state && other.Enabled && (mode == PlayMode.StopAll || other.Layer == state.Layer))
                other.FadeTo(0, fadeLength, stopWhenFaded: true);
        }
        return true;
    }

    /// <summary>Fades one clip's weight towards <paramref name="targetWeight"/>, leaving the others alone.</summary>
    public bool Blend(string name, float targetWeight = 1, float fadeLength = 0.3f)
    {
        var state = Find(name);
        if (state is null)
            return false;
        if (!state.Enabled)
        {
            state.Time = 0;
            state.Enabled = true;
            state.WeightValue = 0;
        }
        state.FadeTo(targetWeight, fadeLength, stopWhenFaded: false);
        return true;
    }

    /// <summary>
    /// Plays a clip once the others of its layer have finished. The state is returned so that its start can be set,
    /// for example a random normalised time; nothing is returned for an unknown name.
    /// </summary>
    public ClipState? PlayQueued(string name, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer)
    {
        var state = Find(name);
        if (state is null)
            return null;
        if (queue == QueueMode.PlayNow || !LayerBusy(state.Layer, state))
        {
            Start(state, mode, restart: !state.Enabled);
            return state;
        }
        // A state that is not playing keeps the start that the caller gives it; one that is playing starts over.
        var restart = state.Enabled;
        if (!state.Enabled)
            state.Time = 0;
        _queue.Add((state, mode, restart));
        return state;
    }

    public void Stop()
    {
        foreach (var s in States)
            s.Stop();
        _queue.Clear();
    }

    public void Stop(string name)
    {
        if (this[name] is not { } state)
            return;
        state.Stop();
        for (var i = _queue.Count - 1; i >= 0; i--)
        {
            if (_queue[i].State == state)
                _queue.RemoveAt(i);
        }
    }

    public void Rewind(string name)
    {
        if (this[name] is { } state)
            state.Time = 0;
    }

    public void Rewind()
    {
        foreach (var s in States)
            s.Time = 0;
    }

    /// <summary>Poses the figure now from the states as they are, without advancing time or raising events.</summary>
    public void Sample()
    {
        if (Object is null || Object.IsTemplate)
            return;
        MakeStates();
        _mixer ??= new PoseMixer(Transform);
        if (_layersDirty)
            SortLayers();
        _mixer.BeginPass();
        var i = 0;
        while (i < _byLayer.Count)
        {
            var layer = _byLayer[i].Layer;
            _mixer.BeginLayer();
            for (; i < _byLayer.Count && _byLayer[i].Layer == layer; i++)
            {
                var s = _byLayer[i];
                if (s.Enabled && s.WeightValue > 0)
                    _mixer.Add(BindingOf(s), s.ClipTime(), s.WeightValue);
            }
            _mixer.EndLayer();
        }
        _mixer.Apply();
    }

    public override string ToString() => $"ClipPlayer on '{Object?.Path}'";

    internal void LayersChanged() => _layersDirty = true;

    /// <summary>One frame: advance, pose, stop what ended, start what was queued, then raise the events passed.</summary>
    internal void RunFrame(float dt)
    {
        var any = false;
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Enabled)
                continue;
            s.Advance(dt, _pendingEvents);
            any |= s.Enabled;
        }
        if (any)
            Sample();
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].EndedThisPass)
                _states[i].Stop();
        }
        StartQueuedClips();
        RaiseEvents();
    }

    private void RaiseEvents()
    {
        var count = _pendingEvents.Count;
        for (var i = 0; i < count && Object.Exists; i++)
            Object.SendMessage(_pendingEvents[i].FunctionName, _pendingEvents[i]);
        _pendingEvents.Clear();
    }

    private void StartQueuedClips()
    {
        for (var i = 0; i < _queue.Count; i++)
        {
            var (state, mode, restart) = _queue[i];
            if (LayerBusy(state.Layer, state) || EarlierInQueue(i, state.Layer))
                continue;
            _queue.RemoveAt(i--);
            if (restart)
                state.Time = 0;
            StopOthers(state, mode);
            state.Enabled = true;
            state.Weight = 1;
        }
    }

    private bool EarlierInQueue(int index, int layer)
    {
        for (var i = 0; i < index; i++)
        {
            if (_queue[i].State.Layer == layer)
                return true;
        }
        return false;
    }

    private bool LayerBusy(int layer, ClipState except)
    {
        foreach (var s in _states)
        {
            if (s != except && s.Enabled && s.Layer == layer)
                return true;
        }
        return false;
    }

    private void Start(ClipState state, PlayMode mode, bool restart)
    {
        ClearQueue(state.Layer, mode);
        StopOthers(state, mode);
        if (restart)
            state.Time = 0;
        state.Enabled = true;
        state.Weight = 1;
    }

    private void StopOthers(ClipState state, PlayMode mode)
    {
        foreach (var other in _states)
        {
            if (other != state && (mode == PlayMode.StopAll || other.Layer == state.Layer))
                other.Stop();
        }
    }

    private void ClearQueue(int layer, PlayMode mode)
    {
        for (var i = _queue.Count - 1; i >= 0; i--)
        {
            if (mode == PlayMode.StopAll || _queue[i].State.Layer == layer)
                _queue.RemoveAt(i);
        }
    }

    private ClipState? Find(string name)
    {
        var state = this[name];
        if (state is null)
            Log.Warning($"'{Object?.Path}' has no clip \"{name}\".");
        return state;
    }

    private ClipBinding BindingOf(ClipState s)
    {
        if (s.Binding is null || s.Binding.Version != s.Clip.Version)
            s.Binding = _mixer!.Bind(s.Clip, s.MixingTransforms.Count == 0 ? null : s.MixingTransforms);
        return s.Binding;
    }

    private void MakeStates()
    {
        if (_statesMade)
            return;
        _statesMade = true;
        if (clip is not null)
            AddClip(clip);
        foreach (var c in clips)
        {
            if (c is not null && !_byName.ContainsKey(c.Name))
                AddClip(c);
        }
    }

    private void RemoveState(ClipState state)
    {
        state.Stop();
        _states.Remove(state);
        _byLayer.Remove(state);
        _byName.Remove(state.Name);
        for (var i = _queue.Count - 1; i >= 0; i--)
        {
            if (_queue[i].State == state)
                _queue.RemoveAt(i);
        }
    }

    /// <summary>Highest layer first, keeping the order of addition within a layer; insertion sort allocates nothing.</summary>
    private void SortLayers()
    {
        for (var i = 1; i < _byLayer.Count; i++)
        {
            var s = _byLayer[i];
            var j = i - 1;
            while (j >= 0 && _byLayer[j].Layer < s.Layer)
            {
                _byLayer[j + 1] = _byLayer[j];
                j--;
            }
            _byLayer[j + 1] = s;
        }
        _layersDirty = false;
    }
}
