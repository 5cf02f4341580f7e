using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;
using static Deadbounce.Game.Tween.Ribbonlane;

namespace Deadbounce.Game.Tests.Tween;

[Collection(RuntimeCollection.Name)]
public sealed class RectTweenTests : IDisposable
{
    private static readonly Func<float, float, float> Linear = RibbonlaneEasing.Linear.EaseNone;

    private readonly RuntimeScope _runtime = new();
    private readonly LayoutRect _rect;

    public RectTweenTests()
    {
        Ribbonlane.init();
        _rect = LayoutRect.Create("panel");
        _rect.SizeDelta = Vector2.Zero;
    }

    public void Dispose() => _runtime.Dispose();

    private static RibbonlaneRectSettings Settings(Vector2? size = null, Vector2? position = null) => new()
    {
        sizeDelta = new RibbonlaneRectValue(size ?? Vector2.Zero, size.HasValue),
        anchoredPosition = new RibbonlaneRectValue(position ?? Vector2.Zero, position.HasValue),
    };

    [Fact]
    public void Only_enabled_properties_move()
    {
        _rect.Pivot = new Vector2(0.5f, 0.5f);

        instance!.rectTweenTo(_rect, 0.1f, Settings(size: new Vector2(200, 100)), easeFunction: Linear);
        RuntimeScope.Run(0.05f);

        Assert.True(Vector2.Distance(new Vector2(100, 50), _rect.SizeDelta) < 1e-3f);
        Assert.Equal(new Vector2(0.5f, 0.5f), _rect.Pivot);
        Assert.Equal(Vector2.Zero, _rect.AnchoredPosition);
    }

    [Fact]
    public void Settings_with_nothing_enabled_just_wait_out_the_duration()
    {
        var done = 0;
        instance!.rectTweenTo(_rect, 0.1f, new RibbonlaneRectSettings()).setCompletionHandler(() => done++);

        RuntimeScope.Run(0.05f);
        Assert.Equal(0, done);
        RuntimeScope.Run(0.06f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Tween_from_shows_the_settings_at_once_and_holds_them_through_the_delay()
    {
        _rect.AnchoredPosition = new Vector2(10, 10);

        instance!.rectTweenFrom(_rect, 0.1f, Settings(position: new Vector2(-50, 0)), delay: 0.1f, easeFunction: Linear);
        Assert.Equal(new Vector2(-50, 0), _rect.AnchoredPosition);
        RuntimeScope.Run(0.1f);
        Assert.Equal(new Vector2(-50, 0), _rect.AnchoredPosition);

        RuntimeScope.Run(0.11f);
        Assert.Equal(new Vector2(10, 10), _rect.AnchoredPosition);
    }

    [Fact]
    public void Snap_writes_enabled_values_and_the_copy_captures_the_current_layout()
    {
        _rect.AnchoredPosition = new Vector2(3, 4);
        _rect.SizeDelta = new Vector2(7, 8);
        var settings = Settings(size: new Vector2(30, 40));

        var captured = new RibbonlaneRectSettings(settings, _rect);
        settings.SnapTransform(_rect);

        Assert.Equal(new Vector2(30, 40), _rect.SizeDelta);
        Assert.Equal(new Vector2(3, 4), _rect.AnchoredPosition);
        Assert.True(captured.sizeDelta.enabled);
        Assert.False(captured.anchoredPosition.enabled);
        Assert.Equal(new Vector2(7, 8), captured.sizeDelta.targetValue);
        captured.SnapTransform(_rect);
        Assert.Equal(new Vector2(7, 8), _rect.SizeDelta);
    }

    [Fact]
    public void A_rect_tween_loops_and_shares_the_id_counter_with_transform_tweens()
    {
        var transformTween = instance!.positionTo(new SceneObject("x").Transform, 1, Vector3.One);
        var rectTween = instance.rectTweenTo(_rect, 0.1f, Settings(size: new Vector2(10, 0)), easeFunction: Linear)
            .setLoopType(LoopType.PingPong, 1);
        var handle = rectTween.getReference();

        Assert.Equal(transformTween.getId() + 1, rectTween.getId());
        RuntimeScope.Run(0.1f);
        Assert.Equal(10, _rect.SizeDelta.X, 3);
        RuntimeScope.Run(0.13f);
        Assert.Equal(0, _rect.SizeDelta.X, 3);
        Assert.False(handle.active);
    }

    [Fact]
    public void A_plain_transform_cannot_be_a_rect_tween_target()
    {
        var plain = new SceneObject("plain").Transform;

        var tween = instance!.rectTweenTo(plain, 0.1f, Settings(size: Vector2.One));
        var handle = tween.getReference();

        Assert.Null(tween.transform);
        RuntimeScope.Run(0.02f);
        Assert.False(handle.active);
    }
}
