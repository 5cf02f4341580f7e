/*
 * Checks how the show/hide components move an object between its authored state and a hidden one:
 * pose, colour, fade value, and a caption with its background. A test builds a small scene through
 * Runtime.Build, advances it by hand with ticks, then reads transforms, materials or meshes
 * directly. The constructor calls Ribbonlane.init() after the runtime scope field exists, so
 * tweens have a live runtime to run in, and Dispose tears that scope down. The collection
 * attribute keeps these tests from running in parallel with others that use the same process-wide
 * runtime.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Paths;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.Tests.Tween.Visibility;

[Collection(RuntimeCollection.Name)]
public sealed class AnimateShownHiddenTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public AnimateShownHiddenTests() => Ribbonlane.init();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Builds a sign whose hidden pose is relative to its authored one: position (2, 3, 0) plus the
    /// offset (0, -4, 0) gives (2, -1, 0), and unit scale becomes 0.5 in X and Y. Only the show
    /// easing varies between tests; the duration is left at the component's default.
    /// </summary>
    private static AnimateShownHiddenText Sign(EasingFunction easing = EasingFunction.Linear) =>
        Runtime.Build(() =>
        {
            var sign = new SceneObject("sign");
            sign.Transform.LocalPosition = new Vector3(2, 3, 0);
            var caption = sign.Add<Text>();
            return sign.Add(new AnimateShownHiddenText
            {
                hiddenPosition = new Vector3(0, -4, 0),
                hiddenRotation = new Vector3(0, 0, -90),
                hiddenScale = new Vector3(0.5f, 0.5f, 1),
                textMesh = caption,
                showFunction = new SerializedRibbonEasing { easingFunction = easing, easingType = EasingType.EaseOut },
            });
        });

    [Fact]
    public void A_default_hidden_sign_takes_its_hidden_pose_and_deactivates_a_frame_later()
    {
        var sign = Sign();
        Runtime.Tick(0.01f);
        Assert.Equal(new Vector3(2, -1, 0), sign.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), sign.Transform.LocalScale);
        // The pose is already hidden while the object is still active, because deactivation waits
        // for the following tick.
        Assert.True(sign.Object.ActiveSelf);

        Runtime.Tick(0.01f);
        Assert.False(sign.Object.ActiveSelf);
    }

    [Fact]
    public void Showing_turns_back_from_the_hidden_angles_and_sets_the_caption()
    {
        var sign = Sign();
        // Lets the first-frame hide and its deactivation finish, so Show starts from a settled,
        // inactive sign.
        RuntimeScope.Run(0.05f);
        var done = 0;

        sign.Show("SHOOT!", () => done++);
        RuntimeScope.Run(0.1f);
        // Half way from -90 to 0 is -45, read back as 315; the long way round would pass 180.
        Assert.Equal(315, sign.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal("SHOOT!", sign.Get<Text>()!.text);

        // The linear turn was half done after 0.1 s, so it lasts 0.2 s; 0.22 s in total passes the
        // end, where the callback must have run exactly once.
        RuntimeScope.Run(0.12f);
        Assert.Equal(new Vector3(2, 3, 0), sign.Transform.LocalPosition);
        Assert.Equal(1, done);
        Assert.True(sign.shown);
    }

    [Fact]
    public void Hiding_deactivates_at_the_end_and_a_bouncy_show_overshoots()
    {
        var sign = Sign(EasingFunction.Back);
        RuntimeScope.Run(0.05f);
        sign.Show(null);
        var highest = float.MinValue;
        // Samples after each tick because an overshoot is gone by the end. The 25 ticks cover 0.25
        // s, longer than the 0.2 s show.
        for (var i = 0; i < 25; i++)
        {
            Runtime.Tick(0.01f);
            highest = MathF.Max(highest, sign.Transform.LocalPosition.Y);
        }
        // The sign rises from Y = -1 to Y = 3, so a peak above 3.01 can only come from the Back
        // curve passing its target.
        Assert.True(highest > 3.01f);

        sign.Hide(null);
        RuntimeScope.Run(0.25f);
        Assert.False(sign.Object.ActiveSelf);
        Assert.Equal(new Vector3(2, -1, 0), sign.Transform.LocalPosition);
    }

    [Fact]
    public void Defaults_cannot_change_while_animating()
    {
        var sign = Sign();
        RuntimeScope.Run(0.05f);
        sign.Show(null);
        using var log = new LogCapture();

        // Both calls land in the middle of the show; each must warn and leave the defaults alone.
        // Had they taken the moving pose, the sign would not finish at (2, 3, 0).
        sign.SetDefaults();
        sign.SetDefaults();
        RuntimeScope.Run(0.3f);

        Assert.Equal(["Can't set anim defaults while animating", "Can't set anim defaults while animating"], log.Warnings);
        Assert.Equal(new Vector3(2, 3, 0), sign.Transform.LocalPosition);
    }

    [Fact]
    public void A_colour_component_shown_in_its_first_frame_is_still_deactivated_and_its_values_stay_in_range()
    {
        var glow = Runtime.Build(() =>
        {
            var marker = new SceneObject("marker");
            marker.Add(new MeshRenderer { sharedMaterials = [new Material(ShaderNames.UnlitColor) { Color = new Color(1, 0.5f, 0, 1) }] });
            return marker.Add(new AnimateShownHiddenColor
            {
                showFunction = new SerializedRibbonEasing { easingFunction = EasingFunction.Elastic, easingType = EasingType.EaseOut },
            });
        });
        var material = glow.Get<MeshRenderer>()!.Material!;
        // With no hidden colour set, the build leaves the material on opaque black, while the
        // authored orange is kept as the shown value.
        Assert.Equal(new Color(0, 0, 0, 1), material.Color);

        // Show comes before the first tick, while the deactivation of the default hidden state is
        // still due. That deactivation wins, so two ticks later the object is inactive.
        glow.Show(null);
        Runtime.Tick(0.01f);
        Runtime.Tick(0.01f);
        Assert.False(glow.Object.ActiveSelf);

        // Activated by hand so that the second show runs to its end.
        glow.Object.SetActive(true);
        glow.Show(null);
        var reds = new List<float>();
        for (var i = 0; i < 25; i++)
        {
            Runtime.Tick(0.01f);
            reds.Add(material.Color.R);
        }
        // Red ends at 1 and an elastic ease-out swings past its target, so without clamping some
        // samples would exceed 1.
        Assert.All(reds, r => Assert.InRange(r, 0, 1));
        Assert.Equal(new Color(1, 0.5f, 0, 1), material.Color);
    }

    [Fact]
    public void A_fade_component_snaps_between_its_values()
    {
        var fade = Runtime.Build(() =>
        {
            var marker = new SceneObject("marker");
            var faded = new Material(ShaderNames.UnlitColor);
            faded.SetFloat("_Fade", 0.8f);
            marker.Add(new MeshRenderer { sharedMaterials = [faded] });
            // Starts shown, which makes the authored 0.8 the shown value. No tick follows the
            // snaps below, so value and active state must both change inside the calls.
            return marker.Add(new AnimateShownHiddenFade { defaultHidden = false, hiddenValue = 0.1f });
        });
        var material = fade.Get<MeshRenderer>()!.Material!;

        fade.SnapHide();
        Assert.Equal(0.1f, material.GetFloat("_Fade"));
        Assert.False(fade.Object.ActiveSelf);
        fade.SnapShow();
        Assert.Equal(0.8f, material.GetFloat("_Fade"));
        Assert.True(fade.Object.ActiveSelf);
    }

    [Fact]
    public void A_background_caption_fits_its_frame_around_the_text_when_shown()
    {
        var caption = Runtime.Build(() =>
        {
            var sign = new SceneObject("sign");
            var words = LayoutRect.Create("words", sign.Transform);
            words.SizeDelta = new Vector2(6, 2);
            var text = words.Object.Add<Text>();
            var frame = new SceneObject("frame", sign.Transform);
            frame.Add(new MeshRenderer
            {
                sharedMesh = new Mesh { Vertices = [new(-1, -1, 0), new(1, 1, 0)], Uv = new Vector2[2] },
            });
            // With zero borders the whole 2 by 2 frame stretches and no edge keeps a fixed size.
            var sliced = frame.Add(new SlicedMesh { top = 0, bottom = 0, left = 0, right = 0, frameBounds = new Bounds(Vector3.Zero, new Vector3(2, 2, 0)) });
            return sign.Add(new AnimateShownHiddenBackground { textMesh = text, background = sliced, hiddenScale = new Vector3(0.1f, 0.1f, 1) });
        });
        RuntimeScope.Run(0.05f);

        caption.SnapShow("READY?");

        var frameMesh = caption.background!.Get<MeshRenderer>()!.Mesh!;
        Assert.Equal("READY?", caption.textMesh!.text);
        // The text rectangle is 6 by 2, so the frame's corners move from (-1, -1) and (1, 1) to
        // half of that size on either side: (-3, -1) and (3, 1).
        Assert.Equal(new Vector3(-3, -1, 0), frameMesh.Vertices[0]);
        Assert.Equal(new Vector3(3, 1, 0), frameMesh.Vertices[1]);
    }
}
