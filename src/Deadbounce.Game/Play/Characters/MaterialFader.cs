using Deadbounce.Engine.Rendering;
using Time = Deadbounce.Engine.Timing.Time;

namespace Deadbounce.Game.Play.Characters;

/// <summary>Fades a float of some materials from where it was set down to 0 over a duration: the aim's glow.</summary>
public sealed class MaterialFader
{
    private readonly Material?[] _materials;
    private readonly string _valueName;
    private readonly float _duration;
    private float _value;

    public MaterialFader(Material?[] mats, string valName, float duration)
    {
        _materials = mats;
        _valueName = valName;
        _duration = duration;
    }

    public float value => _value;

    public void Update()
    {
        var fall = _duration > 0 ? Time.DeltaTime / _duration : 1;
        Write(Math.Clamp(_value - fall, 0, 1));
    }

    public void SetValue(float v) => Write(v);

    private void Write(float v)
    {
        _value = v;
        foreach (var m in _materials)
            m?.SetFloat(_valueName, v);
    }
}
