using System.Globalization;
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// A pooled point number in the HUD: it previews what a shot would earn, pops and vanishes, or
/// flies to a goal icon and lands there with its points. A display that a full pool hands out again
/// while it flies lands at once first, so no points are ever lost.
/// </summary>
public class UIPointDisplay : RecycleableObject, IPointDisplay
{
    public const float PopSeconds = 0.25f;
    public const float FlyPopSeconds = 0.1f;
    public const float FlySeconds = 0.4f;
    public const float FlyDelay = 0.5f;
    public const float HideSeconds = 0.25f;
    public const float HideDelay = 0.1f;
    public const float PreviewScale = 0.75f;
    public const float PreviewAlpha = 0.75f;
    public const float GrowthPerPoint = 0.1f;

    public Text? textMesh;
    public Outline? outline;
    public string zeroOverrideText = "";
    public Color zeroOverrideColor = Color.White;

    public int points;
    public int rawPoints;

    private Ribbonlane.TweenReference _tween;
    private Action? _hideCallback;
    private Action<int, int>? _moveCallback;
    private bool _shown;
    private Vector3 _target;
    private Vector3 _defaultScale = Vector3.One;
    private Action? _doMove;
    private Action? _onMove;
    private Action? _doHide;
    private Action? _onHide;

    public bool shown => _shown;

    /// <summary>Whether it is on its way to a goal icon.</summary>
    public bool flying => _moveCallback is not null;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        _defaultScale = Transform.LocalScale;
    }

    /// <summary>Previews points over a target that the aim crosses.</summary>
    public void Show(int p, int m, Color color)
    {
        if (_shown)
            return;
        _tween.stop(false);
        _hideCallback = null;
        _moveCallback = null;
        Transform.LocalScale = Vector3.Zero;
        points = p * m;
        rawPoints = p;
        SetText(color.WithAlpha(PreviewAlpha));
        _shown = true;
        _tween = Scale(_defaultScale * PreviewScale, PopSeconds, 0, RibbonlaneEasing.Back.EaseOut, null);
    }

    public void SetPoints(int p, int m, Color color)
    {
        if (!_shown)
        {
            Show(p, m, textMesh?.color ?? color);
            return;
        }
        if (points == p * m)
            return;
        points = p * m;
        rawPoints = p;
        SetText(color.WithAlpha(PreviewAlpha));
    }

    public void Hide(Action? callback)
    {
        if (!_shown)
            return;
        _tween.stop(false);
        _shown = false;
        _hideCallback = callback;
        DoHide();
    }

    public void Hide(Color color, Action? callback)
    {
        if (!_shown)
            return;
        points = rawPoints = 0;
        SetText(color);
        _tween.stop(false);
        _shown = false;
        _hideCallback = callback;
        DoHide();
    }

    /// <summary>Pops up with nothing to count and vanishes again.</summary>
    public void Show(Color color, Action? callback)
    {
        Transform.LocalScale = Vector3.Zero;
        points = rawPoints = 0;
        SetText(color);
        _tween.stop(false);
        _hideCallback = callback;
        _shown = false;
        _tween = Scale(_defaultScale, PopSeconds, 0, RibbonlaneEasing.Back.EaseOut, _doHide ??= DoHide);
    }

    /// <summary>Sends a shown display flying to a target with its points.</summary>
    public void MoveToTarget(Vector3 target, int p, int m, UIPointSplatter? splatter, Action<int, int>? callback)
    {
        // The preview's own pop would fight the flight's.
        _tween.stop(false);
        LandPending();
        points = p * m;
        rawPoints = p;
        _target = target;
        SetText((textMesh?.color ?? Color.White).WithAlpha(1));
        _moveCallback = callback;
        Splat(splatter, textMesh?.color ?? Color.White);
        _tween = Scale(_defaultScale + new Vector3(GrowthPerPoint * points), FlyPopSeconds, 0, RibbonlaneEasing.Back.EaseOut, _doMove ??= DoMove);
    }

    /// <summary>Pops a fresh display up and sends it flying to a target with its points.</summary>
    public void Show(int p, int m, Color color, Vector3 target, UIPointSplatter? splatter, Action<int, int>? callback)
    {
        _tween.stop(false);
        LandPending();
        _hideCallback = null;
        _moveCallback = callback;
        _target = target;
        Transform.LocalScale = Vector3.Zero;
        points = p * m;
        rawPoints = p;
        SetText(color);
        _shown = true;
        Splat(splatter, color);
        _tween = Scale(_defaultScale + new Vector3(GrowthPerPoint * points), PopSeconds, 0, RibbonlaneEasing.Back.EaseOut, _doMove ??= DoMove);
    }

    public void SetParent(Transform t) => Transform.SetParent(t, keepWorldPose: true);

    public void SetPosition(float x, float y) => Transform.LocalPosition = new Vector3(x, y, 0);

    public override void Free()
    {
        _tween.stop(false);
        _shown = false;
        points = -1;
        base.Free();
    }

    /// <summary>Also reached when a full pool takes this display for someone else: a pending landing or hide completes first.</summary>
    public override void OnFree()
    {
        _tween.stop(false);
        _shown = false;
        LandPending();
        var hidden = _hideCallback;
        _hideCallback = null;
        hidden?.Invoke();
        base.OnFree();
    }

    private void SetText(Color color)
    {
        var text = points != 0 ? "+" + points.ToString(CultureInfo.InvariantCulture) : zeroOverrideText.Length == 0 ? "+0" : zeroOverrideText;
        if (points == 0 && zeroOverrideText.Length > 0)
            color = zeroOverrideColor;
        if (textMesh is not null)
        {
            textMesh.text = text;
            textMesh.color = color;
        }
        if (outline is not null)
            outline.effectColor = new Color((1 - color.R) * 0.2f, (1 - color.G) * 0.2f, (1 - color.B) * 0.2f, color.A);
    }

    private void DoMove()
    {
        _tween = Ribbonlane.instance is { } tweens
            ? tweens.positionTo(Transform, FlySeconds, _target, FlyDelay, RibbonlaneEasing.Quadratic.EaseIn).setCompletionHandler(_onMove ??= OnMove).getReference()
            : default;
        if (Ribbonlane.instance is null)
            OnMove();
    }

    private void OnMove()
    {
        var callback = _moveCallback;
        _moveCallback = null;
        callback?.Invoke(points, rawPoints);
        Free();
    }

    private void DoHide() => _tween = Scale(Vector3.Zero, HideSeconds, HideDelay, RibbonlaneEasing.Back.EaseIn, _onHide ??= OnHide);

    private void OnHide()
    {
        var callback = _hideCallback;
        _hideCallback = null;
        callback?.Invoke();
        Free();
    }

    /// <summary>Lands the points of a flight that is being cut short.</summary>
    private void LandPending()
    {
        var landing = _moveCallback;
        if (landing is null)
            return;
        _moveCallback = null;
        landing(points, rawPoints);
    }

    private void Splat(UIPointSplatter? splatter, Color color)
    {
        if (splatter?.recycler is null)
            return;
        ((UIPointSplatter)splatter.GetNext()).Show(color, Transform.Position);
    }

    private Ribbonlane.TweenReference Scale(Vector3 target, float seconds, float delay, Func<float, float, float> ease, Action? done)
    {
        if (Ribbonlane.instance is not { } tweens)
        {
            Transform.LocalScale = target;
            done?.Invoke();
            return default;
        }
        return tweens.scaleTo(Transform, seconds, target, delay, ease).setCompletionHandler(done).getReference();
    }
}
