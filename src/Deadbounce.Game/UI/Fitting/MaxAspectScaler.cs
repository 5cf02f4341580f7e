using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Fitting;

/// <summary>Shrinks an object, once, on screens wider than its largest aspect ratio, so that it still fits across.</summary>
public sealed class MaxAspectScaler : Component
{
    [Authored]
    private float _maxAspect = 1.6f;

    public float maxAspect
    {
        get => _maxAspect;
        set => _maxAspect = value;
    }

    protected override void WhenCreated()
    {
        if (Screen.Height <= 0)
            return;
        var aspect = (float)Screen.Width / Screen.Height;
        if (_maxAspect < aspect)
            Transform.LocalScale = new Vector3(_maxAspect / aspect, _maxAspect / aspect, 1);
    }
}
