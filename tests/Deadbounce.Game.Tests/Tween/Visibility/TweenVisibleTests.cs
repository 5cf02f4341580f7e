/*
 * Checks TweenVisible, which drives the tween items on its own object, and the container that
 * staggers several such parts. Tests build a scene, let the default state settle for a few ticks,
 * call Show, Hide or Reset, then advance time and compare transforms, colours, active state and
 * callback counts. Items with different durations show that completion waits for the slowest. Two
 * helper components stand at the end: one receives colours in place of an image, the other logs
 * the delays a container hands out and reports back immediately.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.Tests.Tween.Visibility;

[Collection(RuntimeCollection.Name)]
public sealed class TweenVisibleTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public TweenVisibleTests() => Ribbonlane.init();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Sets only the duration and relies on the default easing; the midway ranges in the tests
    /// assume that it is close to linear.
    /// </summary>
    private static SerializedRibbonSettings Linear(float duration) => new() { duration = duration };

    /// <summary>A panel that slides in over 0.1 s and grows over 0.2 s, hidden by default.</summary>
    private static TweenVisible Panel(bool defaultShown = false, bool alwaysActive = false, bool ignoreTimescale = false) =>
        Runtime.Build(() =>
        {
            var panel = new SceneObject("panel");
            panel.Add(new TweenVisibleTransform
            {
                settings = new TweenVisibleTransformSettings
                {
                    type = TransformTweenType.POSITION,
                    shownValue = Vector3.Zero,
                    hiddenValue = new Vector3(0, -10, 0),
                    showSettings = Linear(0.1f),
                    hideSettings = Linear(0.1f),
                },
            });
            // Takes twice as long as the slide, so between 0.1 s and 0.2 s one item has finished
            // and the other has not. Several tests look at the panel inside that gap.
            panel.Add(new TweenVisibleTransform
            {
                settings = new TweenVisibleTransformSettings
                {
                    type = TransformTweenType.SCALE,
                    shownValue = Vector3.One,
                    hiddenValue = Vector3.Zero,
                    showSettings = Linear(0.2f),
                    hideSettings = Linear(0.2f),
                },
            });
            return panel.Add(new TweenVisible { defaultShown = defaultShown, alwaysActive = alwaysActive, ignoreTimescale = ignoreTimescale });
        });

    [Fact]
    public void A_hidden_panel_deactivates_one_frame_after_it_starts()
    {
        var panel = Panel();
        Runtime.Tick(0.01f);
        Assert.True(panel.Object.ActiveSelf);
        // The hidden pose is applied on the first tick, yet the panel stays active until the
        // second.
        Assert.Equal(new Vector3(0, -10, 0), panel.Transform.LocalPosition);

        Runtime.Tick(0.01f);
        Assert.False(panel.Object.ActiveSelf);
    }

    [Fact]
    public void Show_activates_animates_every_item_and_calls_back_once_all_have_reported()
    {
        var panel = Panel();
        RuntimeScope.Run(0.05f);
        var done = 0;

        panel.Show(() => done++);
        Assert.True(panel.Object.ActiveSelf);
        Assert.True(panel.visible);
        RuntimeScope.Run(0.15f);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        // At 0.15 s the slide is over but the scale still has 0.05 s to go, so the callback must
        // not have run.
        Assert.Equal(0, done);

        RuntimeScope.Run(0.1f);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(1, done);

        // The panel is already shown, so there is nothing to animate and the callback runs inside
        // the call, without a tick.
        panel.Show(() => done++);
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_show_during_a_hide_turns_back_and_only_the_show_reports()
    {
        var panel = Panel(defaultShown: true);
        RuntimeScope.Run(0.02f);
        var calls = new List<string>();

        panel.Hide(() => calls.Add("hide"));
        // Halfway through the 0.2 s shrink the scale is near 0.5, while the 0.1 s slide has just
        // about ended. The reversal therefore meets one item in motion and one at its end.
        RuntimeScope.Run(0.1f);
        var scaleMidway = panel.Transform.LocalScale.X;
        panel.Show(() => calls.Add("show"));
        RuntimeScope.Run(0.02f);

        Assert.True(panel.Object.ActiveSelf);
        Assert.InRange(scaleMidway, 0.3f, 0.7f);
        // After only 0.02 s the scale is above its midway value, so it grows from where it was and
        // does not restart at zero.
        Assert.True(panel.Transform.LocalScale.X > scaleMidway);
        RuntimeScope.Run(0.3f);
        // The interrupted hide never calls back, even after 0.3 s more, and it must not deactivate
        // the panel that has been shown again.
        Assert.Equal(["show"], calls);
        Assert.True(panel.Object.ActiveSelf);
    }

    [Fact]
    public void Hide_deactivates_at_the_end_unless_always_active()
    {
        var panel = Panel(defaultShown: true);
        var kept = Panel(defaultShown: true, alwaysActive: true);
        RuntimeScope.Run(0.02f);

        panel.Hide();
        kept.Hide();
        RuntimeScope.Run(0.15f);
        // The slide has finished, but the scale runs until 0.2 s; deactivating now would cut it
        // off.
        Assert.True(panel.Object.ActiveSelf);

        RuntimeScope.Run(0.1f);
        Assert.False(panel.Object.ActiveSelf);
        Assert.True(kept.Object.ActiveSelf);
        // The panel that stays active still plays its hide to the end; only the deactivation is
        // left out.
        Assert.Equal(Vector3.Zero, kept.Transform.LocalScale);
    }

    [Fact]
    public void Reset_snaps_to_the_default_without_animation_or_callbacks()
    {
        var panel = Panel();
        RuntimeScope.Run(0.05f);
        var done = 0;
        panel.Show(() => done++);
        RuntimeScope.Run(0.05f);

        panel.Reset();
        // Waits far longer than either tween, so a show that had survived the reset would have
        // moved the panel or raised the count by now.
        RuntimeScope.Run(0.5f);

        Assert.False(panel.visible);
        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(new Vector3(0, -10, 0), panel.Transform.LocalPosition);
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_real_time_panel_shows_while_game_time_is_stopped()
    {
        var panel = Panel(ignoreTimescale: true);
        RuntimeScope.Run(0.05f);
        // Stops game time only after the default hide has settled. From here only an item that
        // runs on real time can reach its end and report.
        Time.TimeScale = 0;
        var done = 0;

        panel.Show(() => done++);
        RuntimeScope.Run(0.3f);

        Assert.Equal(1, done);
    }

    [Fact]
    public void A_container_staggers_shows_first_to_last_and_hides_last_to_first()
    {
        var log = new List<(string name, bool shown, int delayMs)>();
        var container = Runtime.Build(() =>
        {
            var host = new SceneObject("container");
            // The three delays differ, so a wrong order or a delay taken from the wrong neighbour
            // changes the expected numbers.
            var parts = new[] { ("a", 0.05f), ("b", 0.1f), ("c", 0.2f) }.Select(p => new DelayedTween
            {
                tween = new SceneObject(p.Item1).Add(new Recorder(log)),
                nextTweenDelay = p.Item2,
            }).ToArray();
            return host.Add(new TweenVisibleContainer { tweens = parts });
        });
        var done = 0;

        container.Show(() => done++, 0.01f);
        // The extra delay shifts the whole sequence, and each part adds the delays of those before
        // it: 0.01, then 0.01 + 0.05 = 0.06, then 0.06 + 0.1 = 0.16. The last part's 0.2 plays no
        // role.
        Assert.Equal([("a", 0.01f), ("b", 0.06f), ("c", 0.16f)], Recorder.Delays(log, true));
        container.Hide(() => done++);
        // Going backwards, a part's own delay is counted before it starts: c at 0.2, b at 0.2 +
        // 0.1 = 0.3, a at 0.3 + 0.05 = 0.35.
        Assert.Equal([("c", 0.2f), ("b", 0.3f), ("a", 0.35f)], Recorder.Delays(log, false));
        // One callback for the show and one for the hide; a callback per part would have given
        // six.
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_graphic_item_fades_from_its_current_colour_and_clamps_overshoot()
    {
        var graphic = Runtime.Build(() =>
        {
            var badge = new SceneObject("badge");
            var tint = badge.Add<Image>();
            badge.Add(new TweenVisibleGraphic
            {
                settings = new TweenVisibleGraphicSettings
                {
                    shownColor = new Color(1, 1, 1, 1),
                    hiddenColor = new Color(1, 1, 1, 0),
                    showSettings = new SerializedRibbonSettings
                    {
                        duration = 0.1f,
                        easing = new SerializedRibbonEasing { easingFunction = EasingFunction.Back, easingType = EasingType.EaseOut },
                    },
                },
            });
            badge.Add(new TweenVisible());
            return tint;
        });
        RuntimeScope.Run(0.05f);
        // Hidden is the default here, so the fade starts from zero alpha.
        Assert.Equal(0, graphic.color.A);

        graphic.Get<TweenVisible>()!.Show();
        var highest = 0f;
        // Twelve ticks make 0.12 s, just past the 0.1 s fade, so the samples include the stretch
        // where the Back curve exceeds its target.
        for (var i = 0; i < 12; i++)
        {
            Runtime.Tick(0.01f);
            highest = MathF.Max(highest, graphic.color.A);
        }

        // A peak of exactly 1 shows that alpha was clamped; unclamped, the curve would have
        // carried it higher.
        Assert.Equal(1, highest);
        Assert.Equal(1, graphic.color.A);
    }

    [Fact]
    public void A_colour_component_takes_the_place_of_the_graphic_and_of_the_material()
    {
        var fade = Runtime.Build(() =>
        {
            var branch = new SceneObject("branch");
            branch.Add<Image>().color = Color.White;
            // Sits on the same object as the image, so the tween has two possible colour targets
            // and must choose this one.
            var alpha = branch.Add<AlphaOnly>();
            branch.Add(new TweenVisibleGraphic { settings = new TweenVisibleGraphicSettings { hiddenColor = new Color(1, 1, 1, 0), showSettings = Linear(0.1f), hideSettings = Linear(0.1f) } });
            branch.Add(new TweenVisible { defaultShown = true });
            return alpha;
        });
        RuntimeScope.Run(0.02f);

        fade.Get<TweenVisible>()!.Hide();
        RuntimeScope.Run(0.15f);
        Assert.Equal(0, fade.alpha);
        // The image keeps its full alpha, which proves that the fade went to the component alone.
        Assert.Equal(1, fade.Get<Image>()!.color.A);

        // Starts a colour tween directly, without a visibility item, to show that the tween
        // library picks the same target by itself.
        Ribbonlane.instance!.colorTo(fade.Transform, 0.1f, new Color(1, 1, 1, 0.5f));
        RuntimeScope.Run(0.15f);
        Assert.Equal(0.5f, fade.alpha, 3);
    }

    [Fact]
    public void An_item_from_an_asset_reads_the_asset_at_every_call()
    {
        // One settings asset that the item refers to, so a change made later reaches it without
        // rebuilding the panel.
        var file = new TweenVisibleTransformFile
        {
            settings = new TweenVisibleTransformSettings
            {
                type = TransformTweenType.POSITION,
                shownValue = new Vector3(0, 1, 0),
                hiddenValue = Vector3.Zero,
                showSettings = Linear(0.05f),
                hideSettings = Linear(0.05f),
            },
        };
        var panel = Runtime.Build(() =>
        {
            var host = new SceneObject("panel");
            host.Add(new TweenVisibleTransformFromFile { settingsFile = file });
            return host.Add(new TweenVisible { alwaysActive = true });
        });
        RuntimeScope.Run(0.02f);

        panel.Show();
        RuntimeScope.Run(0.07f);
        Assert.Equal(new Vector3(0, 1, 0), panel.Transform.LocalPosition);

        // Changed between the two calls: Hide must head for (5, 0, 0), not for the zero vector
        // that was set when the panel was built.
        file.settings.hiddenValue = new Vector3(5, 0, 0);
        panel.Hide();
        RuntimeScope.Run(0.07f);
        Assert.Equal(new Vector3(5, 0, 0), panel.Transform.LocalPosition);
    }

    /// <summary>
    /// Stores nothing but alpha. The getter always reports white with that alpha, and the setter
    /// drops red, green and blue, so a test can follow the fade through a single number.
    /// </summary>
    private sealed class AlphaOnly : Component, IColorTweenable
    {
        public float alpha = 1;

        public Color color
        {
            get => Color.White.WithAlpha(alpha);
            set => alpha = value.A;
        }
    }

    /// <summary>Records what a container asked of it and answers at once.</summary>
    private sealed class Recorder(List<(string name, bool shown, int delayMs)> log) : TweenVisibleBase
    {
        public Recorder()
            : this([])
        {
        }

        /// <summary>
        /// Picks the entries of one direction in the order they were logged and turns milliseconds
        /// back into seconds, ready to compare with literals.
        /// </summary>
        public static IEnumerable<(string, float)> Delays(List<(string name, bool shown, int delayMs)> log, bool shown) =>
            log.Where(l => l.shown == shown).Select(l => (l.name, l.delayMs / 1000f));

        public override void Show() => Show(null, 0);

        public override void Hide() => Hide(null, 0);

        public override void Show(Action? callback) => Show(callback, 0);

        public override void Hide(Action? callback) => Hide(callback, 0);

        public override void Show(Action? callback, float additionalDelay)
        {
            // Rounding to whole milliseconds removes the float error of summed delays, so 0.01 +
            // 0.05 + 0.1 is stored as 160 and compares equal to 0.16.
            log.Add((Name, true, (int)MathF.Round(additionalDelay * 1000)));
            // Reports before returning, so the container's own callback can be checked without
            // advancing time.
            callback?.Invoke();
        }

        public override void Hide(Action? callback, float additionalDelay)
        {
            log.Add((Name, false, (int)MathF.Round(additionalDelay * 1000)));
            callback?.Invoke();
        }

        /// <summary>
        /// Leaves no entry, so the log holds nothing but shows and hides.
        /// </summary>
        public override void Reset()
        {
        }
    }
}
