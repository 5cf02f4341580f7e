using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Animation;

/// <summary>
/// A keyframed clip: curves bound to bones by relative path, and named events at times. Shared by every
/// player that plays it; players keep their own time.
/// </summary>
public sealed class Clip : Asset
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<ClipEvent> _events = new();
    private float? _length;

    public Clip(string name, ClipWrap wrapMode = ClipWrap.Once, float frameRate = 30)
    {
        Name = name;
        WrapMode = wrapMode == ClipWrap.Default ? ClipWrap.Once : wrapMode;
        FrameRate = frameRate;
    }

    public string Name { get; set; }

    /// <summary>Frames per second of the authored keys, for tools that count in frames.</summary>
    public float FrameRate { get; set; }

    public ClipWrap WrapMode { get; set; }

    public bool Looping => WrapMode is ClipWrap.Loop or ClipWrap.PingPong;

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get => _length ?? LastKeyTime();
        set => _length = Math.Max(0, value);
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>Rises when curves are added, so that players bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Frame <paramref name="frame"/> in seconds.</summary>
    public float FrameTime(int frame) => FrameRate > 0 ? frame / FrameRate : 0;

    public Clip Add(string path, ClipProperty property, Curve curve)
    {
        if (property == ClipProperty.Float)
            throw new ArgumentException("A float property needs a name: use AddFloat.", nameof(property));
        _curves.Add(new ClipCurve(path, property, curve));
        Version++;
        return this;
    }

    public Clip AddFloat(string path, string propertyName, Curve curve)
    {
        _curves.Add(new ClipCurve(path, ClipProperty.Float, curve, propertyName));
        Version++;
        return this;
    }

    public Clip AddEvent(ClipEvent clipEvent)
    {
        clipEvent.Clip = this;
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > clipEvent.Time)
            i--;
        _events.Insert(i, clipEvent);
        return this;
    }

    public Clip AddEvent(float time, string functionName, string stringParameter = "", float floatParameter = 0, int intParameter = 0) =>
        AddEvent(new ClipEvent(time, functionName, stringParameter, floatParameter, intParameter));

    public bool RemoveEvent(ClipEvent clipEvent) => _events.Remove(clipEvent);

    public override string ToString() => Name;

    private float LastKeyTime()
    {
        float end = 0;
        foreach (var c in _curves)
            end = MathF.Max(end, c.Curve.EndTime);
        return end;
    }
}
