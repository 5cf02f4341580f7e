using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// The star bar that replaces the goal row once the goals are complete: it fills slowly with the
/// completion, and each star lights only after the bar has passed it. Stars stay lit through a rewind.
/// </summary>
public class UIStarDisplay : TweenVisible
{
    public const float FillRate = 0.25f;
    public const float OneStar = 0.33f;
    public const float TwoStars = 0.66f;

    public Image? imageBar;
    public UIStar? star_0;
    public UIStar? star_1;
    public UIStar? star_2;

    private UIProgressBar? _progressBar;
    private float _twoStarPercent = 1.5f;
    private float _threeStarPercent = 2;
    private float _completion;

    public float completion => _completion;

    public float barTarget => BarTarget(_completion, _twoStarPercent, _threeStarPercent);

    public float barFill => _progressBar?.fillValue ?? 0;

    /// <summary>The first star not lit yet, or the last one when all are.</summary>
    public Vector3 starPosition
    {
        get
        {
            foreach (var star in new[] { star_0, star_1, star_2 })
            {
                if (star is { activated: false })
                    return star.Transform.Position;
            }
            return (star_2?.Transform ?? Transform).Position;
        }
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (imageBar is not null)
        {
            imageBar.fillAmount = 0;
            _progressBar = new UIProgressBar(imageBar, FillRate);
        }
    }

    protected override void AfterFrame()
    {
        if (_progressBar is not { } bar)
            return;
        bar.currentValue = barTarget;
        bar.Update();
        var fill = bar.fillValue + 1e-4f;
        if (fill >= OneStar && _completion >= 1 && star_0 is not null)
            star_0.activated = true;
        if (fill >= TwoStars && _completion >= _twoStarPercent && star_1 is not null)
            star_1.activated = true;
        if (fill >= 1 && _completion >= _threeStarPercent && star_2 is not null)
            star_2.activated = true;
    }

    public void Initialize(float twoStarPercent, float threeStarPercent)
    {
        _twoStarPercent = twoStarPercent;
        _threeStarPercent = threeStarPercent;
    }

    public void UpdateCompletion(float completion) => _completion = completion;

    /// <summary>A third of the bar for the goals, a third more up to two stars, the rest up to three.</summary>
    public static float BarTarget(float c, float two, float three)
    {
        if (c < 1)
            return c * OneStar;
        if (c < two)
            return OneStar + (c - 1) / (two - 1) * OneStar;
        return TwoStars + (c - two) / (three - two) * 0.34f;
    }
}
