/*
 * Writes the safe area into the rectangle's anchors as fractions of the canvas's pixel size, once
 * at start, so a later change of the safe area is not followed.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Fitting;

/// <summary>Makes a layout rectangle cover exactly the screen's safe area, once, when its scene starts.</summary>
public sealed class SafeAreaResizer : Component
{
    private Canvas? _canvas;
    private LayoutRect? _rectTransform;

    protected override void WhenCreated()
    {
        _canvas = GetInParent<Canvas>();
        _rectTransform = Transform as LayoutRect;
    }

    protected override void WhenStarted()
    {
        if (_canvas is null || _rectTransform is null)
            return;
        var pixels = _canvas.PixelRect;
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;
        var safe = Screen.SafeArea;
        // On a canvas 1000 pixels wide, a safe area running from 50 to 950 gives X anchors of 0.05
        // and 0.95.
        _rectTransform.AnchorMin = new Vector2(safe.X / pixels.Width, safe.Y / pixels.Height);
        _rectTransform.AnchorMax = new Vector2((safe.X + safe.Width) / pixels.Width, (safe.Y + safe.Height) / pixels.Height);
    }
}
