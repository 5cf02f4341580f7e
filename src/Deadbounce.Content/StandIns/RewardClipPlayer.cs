using System.Globalization;
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Content.StandIns;

/// <summary>Plays the reward clip on real time, so it runs while play is stopped: a coin bounces across, the bar fills and the seconds count down.</summary>
public sealed class RewardClipPlayer : Component
{
    public const float BounceHeight = 110;
    public const float BouncesPerSecond = 1.6f;

    public float length = 5;
    public Image? bar;
    public Text? seconds;
    public LayoutRect? bouncer;
    public Action? finished;

    private float _played;
    private int _shownSeconds = -1;

    public float played => _played;

    protected override void EveryFrame()
    {
        _played += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_played / length, 0, 1);
        if (bar is not null)
            bar.fillAmount = t;
        var left = (int)MathF.Ceiling(length - _played);
        if (left != _shownSeconds && seconds is not null)
        {
            _shownSeconds = left;
            seconds.text = Math.Max(0, left).ToString(CultureInfo.InvariantCulture);
        }
        if (bouncer is not null)
        {
            // Hops of a thrown ball: |sin| for the height, a steady walk from left to right.
            var hop = MathF.Abs(MathF.Sin(_played * BouncesPerSecond * MathF.PI));
            bouncer.AnchoredPosition = new Vector2(-450 + 900 * t, -90 + BounceHeight * 1.6f * hop);
            bouncer.LocalEulerAngles = new Vector3(0, 0, -_played * 220);
        }
        if (_played >= length)
        {
            var done = finished;
            finished = null;
            done?.Invoke();
        }
    }
}
