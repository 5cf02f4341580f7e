using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Maths;

/// <summary>
/// A shown number that runs to its target in a fixed time, so big and small jumps feel alike,
/// but never slower than a least rate, so tiny jumps do not crawl.
/// </summary>
public sealed class Counter
{
    private float _count;
    private float _target;
    private float _increment;
    private readonly float _duration;
    private readonly float _minIncrement;

    public Counter(float duration, float minIncrement)
    {
        _duration = duration;
        _minIncrement = minIncrement;
    }

    /// <summary>Writing jumps there without running.</summary>
    public float count
    {
        get => _count;
        set
        {
            _count = value;
            _target = value;
        }
    }

    public float target
    {
        get => _target;
        set
        {
            if (value == _target)
                return;
            _target = value;
            if (_target != _count)
                _increment = MathF.Max(_minIncrement, MathF.Abs(_target - _count) / _duration);
        }
    }

    /// <summary>Called once a frame by the owner; false once the count has arrived.</summary>
    public bool Update() => Update(Time.DeltaTime);

    /// <summary>Moves toward the target by this step's share; false once it has arrived.</summary>
    public bool Update(float deltaTime)
    {
        if (_count == _target)
            return false;
        var step = _increment * deltaTime;
        _count = _count < _target ? MathF.Min(_count + step, _target) : MathF.Max(_count - step, _target);
        return true;
    }
}
