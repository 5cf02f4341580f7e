using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// The root of a screen interface, drawn over the scene. Its layout is authored at a reference resolution and
/// scaled to the screen, matching the width, the height or a blend of both; canvas units are screen pixels times
/// <see cref="ScaleFactor"/>. Canvases with a higher render order draw over, and catch touches before, lower ones.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    public int renderOrder;
    public Vector2 referenceResolution = DefaultReferenceResolution;

    /// <summary>0 scales by the width, 1 by the height, between blends them.</summary>
    public float matchWidthOrHeight = 0.5f;

    private static readonly List<Canvas> _live = new();
    private static readonly List<Canvas> _ordered = new();
    private Vector2 _appliedScreen;
    private float _appliedScale;

    static Canvas() => Runtime.OnReset(static () => _live.Clear());

    public LayoutRect Rect => Object.Transform as LayoutRect
        ?? throw new InvalidOperationException($"The canvas on '{Object.Path}' needs a layout rectangle: create it with new SceneObject(name, new LayoutRect()).");

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The whole screen in pixels.</summary>
    public UiRect PixelRect => new(Vector2.Zero, Screen.Size);

    /// <summary>A canvas inside another one draws as part of it.</summary>
    public bool IsRoot => Object.Parent?.GetInParent<Canvas>() is null;

    /// <summary>
    /// Live root canvases, lowest render order first; equal orders keep their creation order. A comparison rather than a
    /// comparer: sorting by a comparer makes a delegate of it on every sort, and the roots are sorted every frame.
    /// </summary>
    private static readonly Comparison<Canvas> _byOrder = static (a, b) =>
        a.renderOrder != b.renderOrder ? a.renderOrder.CompareTo(b.renderOrder) : a.Sequence.CompareTo(b.Sequence);

    public static IReadOnlyList<Canvas> RootsInOrder
    {
        get
        {
            _ordered.Clear();
            foreach (var c in _live)
            {
                if (c.IsRoot && c.IsActiveAndEnabled)
                    _ordered.Add(c);
            }
            _ordered.Sort(_byOrder);
            return _ordered;
        }
    }

    protected internal override void WhenCreated() => FitToScreen();

    protected internal override void WhenEnabled()
    {
        if (!_live.Contains(this))
            _live.Add(this);
        FitToScreen();
    }

    protected internal override void WhenDisabled() => _live.Remove(this);

    /// <summary>Screen pixels per canvas unit for a screen size, from the reference resolution and the match factor.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0)
            return 1;
        // Blending in log space makes a 2x wider screen and a 2x taller one meet at the same middle.
        var byWidth = MathF.Log2(screen.X / reference.X);
        var byHeight = MathF.Log2(screen.Y / reference.Y);
        var t = Math.Clamp(match, 0, 1);
        return MathF.Pow(2, byWidth + (byHeight - byWidth) * t);
    }

    /// <summary>Fits every root canvas to the current screen; cheap when nothing changed.</summary>
    public static void UpdateAll()
    {
        foreach (var c in _live)
            c.FitToScreen();
    }

    /// <summary>Makes the canvas cover the screen at the scale of its reference resolution.</summary>
    public void FitToScreen()
    {
        if (!IsRoot)
            return;
        var screen = Screen.Size;
        var scale = ComputeScale(screen, referenceResolution, matchWidthOrHeight);
        if (screen == _appliedScreen && scale == _appliedScale)
            return;
        _appliedScreen = screen;
        _appliedScale = scale;
        ScaleFactor = scale;
        var rect = Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = new Vector3(scale, scale, 1);
        rect.LocalPosition = new Vector3(screen * 0.5f, 0);
        rect.SizeDelta = screen / scale;
    }
}
