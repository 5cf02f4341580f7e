namespace Deadbounce.Engine.Animation;

/// <summary>
/// A keyframed curve evaluated at a value: cubic Hermite segments between keys sorted by time.
/// Authored in settings assets and clips; a clone owns its own keys.
/// </summary>
[Serializable]
public sealed class Curve
{
    public CurveWrap preWrap = CurveWrap.Clamp;
    public CurveWrap postWrap = CurveWrap.Clamp;

    [Scenes.Authored]
    private Keyframe[] _keys = [];

    public Curve()
    {
    }

    public Curve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public int Count => _keys.Length;

    public ReadOnlySpan<Keyframe> Keys => _keys;

    public Keyframe this[int index] => _keys[index];

    public float StartTime => _keys.Length == 0 ? 0 : _keys[0].Time;

    public float EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1), held flat beyond its ends.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A smooth step from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static Curve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Inserts a key in time order and returns its index; a key at the same time is replaced.</summary>
    public int AddKey(Keyframe key)
    {
        var index = FindKey(key.Time);
        if (index >= 0)
        {
            _keys[index] = key;
            return index;
        }
        index = ~index;
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, keys, index);
        keys[index] = key;
        Array.Copy(_keys, index, keys, index + 1, _keys.Length - index);
        _keys = keys;
        return index;
    }

    /// <summary>Adds a key whose slope, and its neighbours' slopes, follow the keys around them smoothly.</summary>
    public int AddKey(float time, float value)
    {
        var index = AddKey(new Keyframe(time, value));
        for (var i = Math.Max(0, index - 1); i <= Math.Min(_keys.Length - 1, index + 1); i++)
            SmoothTangents(i);
        return index;
    }

    public void MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        AddKey(key);
    }

    public void RemoveKey(int index)
    {
        var keys = new Keyframe[_keys.Length - 1];
        Array.Copy(_keys, keys, index);
        Array.Copy(_keys, index + 1, keys, index, _keys.Length - index - 1);
        _keys = keys;
    }

    /// <summary>Gives key <paramref name="index"/> the slope between its neighbours (a flat one at the ends).</summary>
    public void SmoothTangents(int index)
    {
        var k = _keys[index];
        float slope = 0;
        if (index > 0 && index < _keys.Length - 1)
        {
            var a = _keys[index - 1];
            var b = _keys[index + 1];
            slope = b.Time == a.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
        }
        _keys[index] = k with { InTangent = slope, OutTangent = slope };
    }

    /// <summary>Straight segments: each key's slopes point at its neighbours. Suits values baked by sampling.</summary>
    public void MakeLinear()
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            var inSlope = i > 0 ? Slope(_keys[i - 1], _keys[i]) : i + 1 < _keys.Length ? Slope(_keys[i], _keys[i + 1]) : 0;
            var outSlope = i + 1 < _keys.Length ? Slope(_keys[i], _keys[i + 1]) : inSlope;
            _keys[i] = _keys[i] with { InTangent = inSlope, OutTangent = outSlope };
        }
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
            return 0;
        if (keys.Length == 1 || !float.IsFinite(time))
            return keys[0].Value;
        time = Wrap(time, keys[0].Time, keys[^1].Time);
        var i = Segment(time);
        var a = keys[i];
        var b = keys[i + 1];
        var dt = b.Time - a.Time;
        if (dt <= 0 || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return time >= b.Time ? b.Value : a.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value
            + (s3 - 2 * s2 + s) * dt * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value
            + (s3 - s2) * dt * b.InTangent;
    }

    private static float Slope(Keyframe a, Keyframe b) => b.Time == a.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);

    private float Wrap(float time, float start, float end)
    {
        var span = end - start;
        if (time >= start && time <= end || span <= 0)
            return Math.Clamp(time, start, end);
        var mode = time < start ? preWrap : postWrap;
        switch (mode)
        {
            case CurveWrap.Loop:
                {
                    var r = (time - start) % span;
                    return start + (r < 0 ? r + span : r);
                }
            case CurveWrap.PingPong:
                {
                    var r = (time - start) % (2 * span);
                    if (r < 0)
                        r += 2 * span;
                    return start + (r <= span ? r : 2 * span - r);
                }
            default:
                return Math.Clamp(time, start, end);
        }
    }

    /// <summary>The index of the key that starts the segment holding <paramref name="time"/>.</summary>
    private int Segment(float time)
    {
        int lo = 0, hi = _keys.Length - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (_keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }

    private int FindKey(float time)
    {
        int lo = 0, hi = _keys.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var t = _keys[mid].Time;
            if (t == time)
                return mid;
            if (t < time)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }
}
