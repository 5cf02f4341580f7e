/*
 * Checks tweens that move a rectangle's layout properties, using a fake rectangle that simply
 * stores what is written to it. For each test the runtime is reset first, then the tween engine is
 * created, and only then is the rectangle attached to a scene object. Tests start a tween through
 * the shared instance, advance time with RuntimeScope.Run and read the rectangle back. The named
 * collection keeps them from running beside other tests of the static runtime.
 */
using System.Numerics;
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
    private readonly FakeRect _rect = new();

    public RectTweenTests()
    {
        Ribbonlane.init();
        _ = new SceneObject("panel", _rect, null);
    }

    /// <summary>
    /// Ending the scope also asserts that the runtime counted no exceptions, so an error inside a
    /// frame fails the test here.
    /// </summary>
    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// An omitted argument yields a disabled value, while an explicit zero vector is still enabled,
    /// because the flag comes from HasValue.
    /// </summary>
    private static RibbonlaneRectSettings Settings(Vector2? size = null, Vector2? position = null) => new()
    {
        sizeDelta = new RibbonlaneRectValue(size ?? Vector2.Zero, size.HasValue),
        anchoredPosition = new RibbonlaneRectValue(position ?? Vector2.Zero, position.HasValue),
    };

    [Fact]
    public void Only_enabled_properties_move()
    {
        _rect.pivot = new Vector2(0.5f, 0.5f);

        instance!.rectTweenTo(_rect, 0.1f, Settings(size: new Vector2(200, 100)), easeFunction: Linear);
        // Five frames of 0.01 s are half the duration, so a linear move from zero to (200, 100)
        // stands at (100, 50).
        RuntimeScope.Run(0.05f);

        Assert.True(Vector2.Distance(new Vector2(100, 50), _rect.sizeDelta) < 1e-3f);
        Assert.Equal(new Vector2(0.5f, 0.5f), _rect.pivot);
        Assert.Equal(Vector2.Zero, _rect.anchoredPosition);
    }

    [Fact]
    public void Settings_with_nothing_enabled_just_wait_out_the_duration()
    {
        var done = 0;
        instance!.rectTweenTo(_rect, 0.1f, new RibbonlaneRectSettings()).setCompletionHandler(() => done++);

        RuntimeScope.Run(0.05f);
        Assert.Equal(0, done);
        // Eleven frames in total, one more than the duration needs, so rounding in the summed time
        // cannot decide the result.
        RuntimeScope.Run(0.06f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Tween_from_shows_the_settings_at_once_and_holds_them_through_the_delay()
    {
        _rect.anchoredPosition = new Vector2(10, 10);

        // The start value is written during this call, before any frame runs; the layout found at
        // that moment, (10, 10), becomes the destination.
        instance!.rectTweenFrom(_rect, 0.1f, Settings(position: new Vector2(-50, 0)), delay: 0.1f, easeFunction: Linear);
        Assert.Equal(new Vector2(-50, 0), _rect.anchoredPosition);
        RuntimeScope.Run(0.1f);
        Assert.Equal(new Vector2(-50, 0), _rect.anchoredPosition);

        RuntimeScope.Run(0.11f);
        Assert.Equal(new Vector2(10, 10), _rect.anchoredPosition);
    }

    [Fact]
    public void Snap_writes_enabled_values_and_the_copy_captures_the_current_layout()
    {
        _rect.anchoredPosition = new Vector2(3, 4);
        _rect.sizeDelta = new Vector2(7, 8);
        var settings = Settings(size: new Vector2(30, 40));

        // The copy takes its enabled flags from the settings but its values from the rectangle, so
        // it must be made before the snap overwrites the size. Snapping the copy later restores
        // (7, 8).
        var captured = new RibbonlaneRectSettings(settings, _rect);
        settings.SnapTransform(_rect);

        Assert.Equal(new Vector2(30, 40), _rect.sizeDelta);
        Assert.Equal(new Vector2(3, 4), _rect.anchoredPosition);
        Assert.True(captured.sizeDelta.enabled);
        Assert.False(captured.anchoredPosition.enabled);
        Assert.Equal(new Vector2(7, 8), captured.sizeDelta.targetValue);
        captured.SnapTransform(_rect);
        Assert.Equal(new Vector2(7, 8), _rect.sizeDelta);
    }

    [Fact]
    public void A_rect_tween_loops_and_shares_the_id_counter_with_transform_tweens()
    {
        var transformTween = instance!.positionTo(new SceneObject("x").Transform, 1, Vector3.One);
        // One ping-pong loop means 0.1 s out to 10 and 0.1 s back to 0.
        var rectTween = instance.rectTweenTo(_rect, 0.1f, Settings(size: new Vector2(10, 0)), easeFunction: Linear)
            .setLoopType(LoopType.PingPong, 1);
        var handle = rectTween.getReference();

        Assert.Equal(transformTween.getId() + 1, rectTween.getId());
        RuntimeScope.Run(0.1f);
        Assert.Equal(10, _rect.sizeDelta.X, 3);
        RuntimeScope.Run(0.13f);
        Assert.Equal(0, _rect.sizeDelta.X, 3);
        Assert.False(handle.active);
    }

    [Fact]
    public void A_plain_transform_cannot_be_a_rect_tween_target()
    {
        var plain = new SceneObject("plain").Transform;

        var tween = instance!.rectTweenTo(plain, 0.1f, Settings(size: Vector2.One));
        // The handle is taken before any frame, while the tween can still be asked for one; two
        // frames are enough to end it.
        var handle = tween.getReference();

        Assert.Null(tween.transform);
        RuntimeScope.Run(0.02f);
        Assert.False(handle.active);
    }

    /// <summary>
    /// Being a Transform lets it sit on a scene object, and ITweenRect is what makes it acceptable
    /// as a rectangle target.
    /// </summary>
    private sealed class FakeRect : Transform, ITweenRect
    {
        public Vector2 anchoredPosition { get; set; }

        public Vector2 anchorMax { get; set; }

        public Vector2 anchorMin { get; set; }

        public Vector2 offsetMax { get; set; }

        public Vector2 offsetMin { get; set; }

        public Vector2 pivot { get; set; }

        public Vector2 sizeDelta { get; set; }
    }
}
