using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Animation;

/// <summary>
/// One named clip of a <see cref="ClipPlayer"/> and how it plays: time, speed, weight, layer, wrap and mixing bones.
/// A state with speed 0 whose time code sets, followed by <see cref="ClipPlayer.Sample"/>, poses a figure by hand.
/// </summary>
public sealed class ClipState
{
    private readonly ClipPlayer _player;
    private readonly List<Transform> _mixing = new();
    private int _layer;
    private float _fadeTarget;
    private float _fadeSpeed;
    private bool _stopWhenFaded;

    internal ClipState(ClipPlayer player, string name, Clip clip, ClipWrap wrapMode)
    {
        _player = player;
        Name = name;
        Clip = clip;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public Clip Clip { get; }

    /// <summary>Seconds of the clip.</summary>
    public float Length => Clip.Length;

    /// <summary>On: the player advances it and its weight counts when sampling.</summary>
    public bool Enabled { get; set; }

    /// <summary>Seconds since the start; it grows past the length while a looping clip repeats.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>Negative plays backwards; 0 holds the time where code puts it.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Setting it stops a fade in progress.</summary>
    public float Weight
    {
        get => WeightValue;
        set
        {
            WeightValue = value;
            Fading = false;
        }
    }

    /// <summary>Higher layers take their weight first; the same layer blends by weight.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            _layer = value;
            _player.LayersChanged();
        }
    }

    /// <summary>Default takes the clip's own mode.</summary>
    public ClipWrap WrapMode { get; set; }

    public IReadOnlyList<Transform> MixingTransforms => _mixing;

    internal float WeightValue;

    internal bool Fading;

    internal ClipBinding? Binding;

    internal bool EndedThisPass;

    internal ClipWrap EffectiveWrap => WrapMode == ClipWrap.Default ? Clip.WrapMode : WrapMode;

    /// <summary>From now this state animates only <paramref name="bone"/> and the bones below it (with any others added).</summary>
    public void AddMixingTransform(Transform bone)
    {
        if (_mixing.Contains(bone))
            return;
        _mixing.Add(bone);
        Binding = null;
    }

    public void RemoveMixingTransform(Transform bone)
    {
        if (_mixing.Remove(bone))
            Binding = null;
    }

    public override string ToString() => $"{Name} ({(Enabled ? "on" : "off")}, {Time:0.###} s, weight {WeightValue:0.###})";

    /// <summary>The time to pose at, after wrapping.</summary>
    internal float ClipTime()
    {
        var length = Length;
        var t = Time;
        if (length <= 0)
            return 0;
        switch (EffectiveWrap)
        {
            case ClipWrap.Loop:
                {
                    var r = t % length;
                    return r < 0 ? r + length : r;
                }
            case ClipWrap.PingPong:
                {
                    var r = t % (2 * length);
                    if (r < 0)
                        r += 2 * length;
                    return r <= length ? r : 2 * length - r;
                }
            default:
                return Math.Clamp(t, 0, length);
        }
    }

    internal void FadeTo(float target, float seconds, bool stopWhenFaded)
    {
        _stopWhenFaded = stopWhenFaded;
        if (seconds <= 0)
        {
            WeightValue = target;
            Fading = false;
            if (target <= 0 && stopWhenFaded)
                Stop();
            return;
        }
        _fadeTarget = target;
        _fadeSpeed = MathF.Abs(target - WeightValue) / seconds;
        Fading = true;
    }

    internal void Stop()
    {
        Enabled = false;
        Time = 0;
        WeightValue = 0;
        Fading = false;
        EndedThisPass = false;
    }

    /// <summary>Fades, moves time and collects the events passed; a clip that plays once and has reached its end is marked to stop after this pass's pose.</summary>
    internal void Advance(float dt, List<ClipEvent> events)
    {
        if (Fading)
        {
            WeightValue = Maths.Vectors.MoveTowards(WeightValue, _fadeTarget, _fadeSpeed * dt);
            if (WeightValue == _fadeTarget)
            {
                Fading = false;
                if (_fadeTarget <= 0 && _stopWhenFaded)
                {
                    Stop();
                    return;
                }
            }
        }
        var step = dt * Speed;
        if (step == 0)
            return;
        var from = Time;
        var to = from + step;
        var wrap = EffectiveWrap;
        var reachedEnd = false;
        if (wrap is ClipWrap.Once or ClipWrap.ClampForever)
        {
            var length = Length;
            if (step > 0 && to >= length)
            {
                reachedEnd = from < length;
                to = length;
            }
            else if (step < 0 && to <= 0)
            {
                reachedEnd = from > 0;
                to = 0;
            }
            EndedThisPass = wrap == ClipWrap.Once && (reachedEnd || to == (step > 0 ? length : 0));
        }
        Time = to;
        ClipEvents.Collect(Clip, wrap, from, to, reachedEnd, events);
    }
}
