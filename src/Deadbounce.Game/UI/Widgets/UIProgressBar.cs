using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.UI.Widgets;

/// <summary>A fill bar whose shown value runs towards its target at a fixed rate of game time.</summary>
public sealed class UIProgressBar(Image image, float fillRate)
{
    private float _currentValue;
    private float _fillValue;
    private readonly Image _image = image;
    private readonly float _fillRate = fillRate;

    /// <summary>The target.</summary>
    public float currentValue
    {
        get => _currentValue;
        set => _currentValue = value;
    }

    /// <summary>The shown value.</summary>
    public float fillValue
    {
        get => _fillValue;
        set => _fillValue = value;
    }

    public bool empty => _fillValue <= 0;

    public bool full => _fillValue >= 1;

    /// <summary>Moves the shown value one frame towards the target; false once it is there.</summary>
    public bool Update()
    {
        if (_fillValue == _currentValue)
            return false;
        var step = _fillRate * Time.DeltaTime;
        _fillValue = _fillValue < _currentValue ? MathF.Min(_currentValue, _fillValue + step) : MathF.Max(_currentValue, _fillValue - step);
        _image.fillAmount = Math.Clamp(_fillValue, 0, 1);
        return true;
    }
}
