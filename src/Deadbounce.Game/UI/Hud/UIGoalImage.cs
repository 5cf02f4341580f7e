using System.Globalization;
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// One icon of the goal row: the goal's picture and its count, or a tick once it is complete. Point
/// displays land on it and only then count into the goal; the picture pulses with every landing.
/// </summary>
public class UIGoalImage : TweenVisible, IGoalDisplay
{
    public const float PulseSeconds = 0.2f;
    public const float FadeSeconds = 0.2f;
    public const float FadedAlpha = 0.25f;
    public const float PulsePerPoint = 0.1f;

    public Text? goalText;
    public Image? image;
    public Image? colorBar;
    public Image? checkMark;
    public CanvasGroup? fadeGroup;

    private IHudGoal? _goal;
    private Action? _onCollectPoints;
    private UIStarDisplay? _stars;
    private UIPointManager? _points;
    private float _startingAlpha;
    private Ribbonlane.TweenReference _tweenReference;
    private Action? _collectCallback;
    private Transform? _imageTransform;
    private float _imageScaleCounter;
    private Vector3 _defaultImageScale = Vector3.One;
    private Vector3 _targetImageScale = Vector3.One;
    private Action<Transform, float>? _fadeStep;
    private float _fadeTarget;
    private Action<int, int>? _onLanded;

    public IHudGoal? goal => _goal;

    /// <summary>The row the icon stands in; hiding the row hides the icon as a landing place too.</summary>
    public TweenVisibleBase? row { get; set; }

    /// <summary>Whether points land on the picture rather than on the star bar.</summary>
    public bool showing => visible && (row?.visible ?? true);

    /// <summary>Where point displays land: the picture while the icon shows, else the star bar's next star.</summary>
    public Vector3 landingTarget => showing || _stars is null
        ? (image?.Transform ?? Transform).Position
        : _stars.starPosition;

    protected override void EveryFrame()
    {
        if (_imageScaleCounter <= 0 || _imageTransform is null)
            return;
        _imageScaleCounter -= Time.DeltaTime;
        var t = Math.Clamp(_imageScaleCounter / PulseSeconds, 0, 1);
        _imageTransform.LocalScale = _defaultImageScale + (_targetImageScale - _defaultImageScale) * t;
    }

    public void Initialize(IHudGoal g, UIStarDisplay? stars, UIPointManager? points, Action? collectPointsCallback)
    {
        _goal = g;
        g.SetDisplay(this);
        _stars = stars;
        _points = points;
        if (image is not null)
            HudSprites.Show(image, g.sprite);
        if (colorBar is not null)
            colorBar.color = g.color;
        if (checkMark is not null)
            checkMark.color = Color.White.WithAlpha(0);
        _onCollectPoints = collectPointsCallback;
        Refresh();
        _imageTransform = image?.Transform;
        _defaultImageScale = _imageTransform?.LocalScale ?? Vector3.One;
        _targetImageScale = _defaultImageScale;
    }

    /// <summary>Shows the goal's count, or the tick once it is complete; a rewind that undoes the completion brings the count back.</summary>
    public void Refresh()
    {
        if (_goal is not { } g)
            return;
        var done = g.count >= g.amountNeeded;
        if (goalText is not null)
        {
            if (!done)
                goalText.text = string.Create(CultureInfo.InvariantCulture, $"{g.count}/{g.amountNeeded}");
            goalText.color = goalText.color.WithAlpha(done ? 0 : 1);
        }
        if (checkMark is not null)
        {
            checkMark.color = checkMark.color.WithAlpha(done ? 1 : 0);
            checkMark.Object.SetActive(done);
        }
    }

    public void Refresh(IGoal goal) => Refresh();

    public void FadeIn() => Fade(1, RibbonlaneEasing.Quadratic.EaseOut);

    public void FadeOut() => Fade(FadedAlpha, RibbonlaneEasing.Quadratic.EaseIn);

    /// <summary>Sends a display that is already showing its points flying here.</summary>
    public void CollectPoints(UIPointDisplay d, int points, int multiplier) =>
        d.MoveToTarget(landingTarget, points, multiplier, _points?.pointSplatter, Landed);

    /// <summary>Pops a fresh display up with the points and sends it flying here.</summary>
    public void CollectPoints(UIPointDisplay d, int points, int multiplier, Color color) =>
        d.Show(points, multiplier, color, landingTarget, _points?.pointSplatter, Landed);

    /// <summary>A display has landed: its points count into the goal now.</summary>
    public void OnCollectPoints(int points, int rawPoints)
    {
        if (_goal is not { } g)
            return;
        var wasComplete = g.complete;
        g.CountPoints(points, rawPoints);
        UIServices.playSound(!wasComplete && g.complete ? HudSounds.PointComplete : HudSounds.PointTally);
        CollectPointScale(points);
        _onCollectPoints?.Invoke();
        Refresh();
    }

    public void CollectPointScale(int points)
    {
        _imageScaleCounter = PulseSeconds;
        _targetImageScale = _defaultImageScale + new Vector3(PulsePerPoint * points);
        if (_imageTransform is not null)
            _imageTransform.LocalScale = _targetImageScale;
    }

    public void ShowCounter()
    {
    }

    public void CollectCounter(Action? callback)
    {
        _collectCallback = callback;
        DoCollectCounter();
    }

    public void DoCollectCounter()
    {
        var callback = _collectCallback;
        _collectCallback = null;
        callback?.Invoke();
    }

    private Action<int, int> Landed => _onLanded ??= OnCollectPoints;

    private void Fade(float target, Func<float, float, float> ease)
    {
        _tweenReference.stop(false);
        _startingAlpha = fadeGroup?.alpha ?? 1;
        _fadeTarget = target;
        if (Ribbonlane.instance is not { } tweens)
        {
            if (fadeGroup is not null)
                fadeGroup.alpha = target;
            return;
        }
        _tweenReference = tweens.customAction(Transform, FadeSeconds, _fadeStep ??= FadeStep, 0, ease).getReference();
    }

    private void FadeStep(Transform _, float t)
    {
        if (fadeGroup is not null)
            fadeGroup.alpha = _startingAlpha + Math.Clamp(t, 0, 1) * (_fadeTarget - _startingAlpha);
    }
}
