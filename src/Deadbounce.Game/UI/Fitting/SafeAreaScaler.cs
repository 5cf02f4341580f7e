/*
 * Compares the safe area with the canvas's pixel size on each axis and applies one uniform factor
 * to the object. The canvas and rectangle are looked up at creation; the scale is set at start
 * from Screen.SafeArea, or whenever ApplySafeArea is called with other sizes. Without a canvas
 * above it or a layout rectangle of its own, the object keeps its scale.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Fitting;

/// <summary>Scales an object, once, by how the screen's safe area compares with the whole canvas.</summary>
public sealed class SafeAreaScaler : Component
{
    [Authored]
    private SafeAreaScaleMode _widthScaleMode = SafeAreaScaleMode.ScaleDown;

    [Authored]
    private SafeAreaScaleMode _heightScaleMode = SafeAreaScaleMode.ScaleDown;

    private Canvas? _canvas;
    private LayoutRect? _rectTransform;

    public SafeAreaScaleMode widthScaleMode
    {
        get => _widthScaleMode;
        set => _widthScaleMode = value;
    }

    public SafeAreaScaleMode heightScaleMode
    {
        get => _heightScaleMode;
        set => _heightScaleMode = value;
    }

    protected override void WhenCreated()
    {
        _canvas = GetInParent<Canvas>();
        _rectTransform = Transform as LayoutRect;
    }

    protected override void WhenStarted()
    {
        var safe = Screen.SafeArea;
        ApplySafeArea(safe.Width, safe.Height);
    }

    public void ApplySafeArea(float safeWidth, float safeHeight)
    {
        if (_canvas is null || _rectTransform is null)
            return;
        var pixels = _canvas.PixelRect;
        var x = GetScale(_widthScaleMode, pixels.Width, safeWidth);
        var y = GetScale(_heightScaleMode, pixels.Height, safeHeight);
        // One ScaleDown axis is enough to take the smaller factor: width ScaleDown at 900 of 1000
        // gives 0.9, height None gives 1, and the result is 0.9. Otherwise the larger wins, so
        // ScaleUp at 1000 over 800 beside None gives 1.25.
        var factor = _widthScaleMode == SafeAreaScaleMode.ScaleDown || _heightScaleMode == SafeAreaScaleMode.ScaleDown ? MathF.Min(x, y) : MathF.Max(x, y);
        _rectTransform.LocalScale = new Vector3(factor, factor, 1);
    }

    /// <summary>One axis's factor: 1, the safe size over the screen's, or the screen's over the safe size.</summary>
    public static float GetScale(SafeAreaScaleMode mode, float screenSize, float safeAreaSize) => mode switch
    {
        SafeAreaScaleMode.ScaleDown when screenSize > 0 => safeAreaSize / screenSize,
        SafeAreaScaleMode.ScaleUp when safeAreaSize > 0 => screenSize / safeAreaSize,
        _ => 1,
    };
}
