using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Maths;

/// <summary>A damped spring value with a kick that lasts one update; camera kicks ride on it.</summary>
public sealed class Spring
{
    public float val;

    private float _force;
    private readonly float _strength;
    private readonly float _elasticity;
    private readonly float _equilibrium;
    private readonly float _minValue;
    private readonly float _maxValue;
    private float _addedForce;

    public Spring(float str, float els, float equ, float minVal, float maxVal)
    {
        _strength = str;
        _elasticity = els;
        _equilibrium = equ;
        _minValue = minVal;
        _maxValue = maxVal;
    }

    /// <summary>The kick for the next update; a second call before it replaces the first.</summary>
    public void AddForce(float force) => _addedForce = force;

    /// <summary>Called once a frame by the owner.</summary>
    public void Update() => Update(Time.DeltaTime);

    public void Update(float deltaTime)
    {
        _force = _addedForce + (_equilibrium - val) * _strength + _force * _elasticity;
        val += _force * deltaTime;
        // Equal limits mean an unbounded spring.
        if (_minValue != _maxValue)
            val = MathF.Min(MathF.Max(val, _minValue), _maxValue);
        _addedForce = 0;
    }
}
