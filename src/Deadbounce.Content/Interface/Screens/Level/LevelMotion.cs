using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>Shared motions of the level's screens.</summary>
public static class LevelMotion
{
    /// <summary>A bar that slides in from off its edge and back out; <paramref name="offset"/> is where it hides.</summary>
    public static TweenVisible Slide(SceneObject obj, Vector3 offset, bool shown = false)
    {
        var rest = obj.Transform.LocalPosition;
        obj.Add(new TweenVisibleTransform
        {
            settings = new TweenVisibleTransformSettings
            {
                type = TransformTweenType.POSITION,
                shownValue = rest,
                hiddenValue = rest + offset,
                showSettings = Timed(0.3f, EasingFunction.Back, EasingType.EaseOut),
                hideSettings = Timed(0.2f, EasingFunction.Quadratic, EasingType.EaseIn),
            },
        });
        return obj.Add(new TweenVisible { ignoreTimescale = true, defaultShown = shown });
    }

    /// <summary>A pop with an overshoot, for parts that appear inside a popup.</summary>
    public static TweenVisible Pop(SceneObject obj, bool realTime = true, bool shown = false, float seconds = 0.35f)
    {
        Ui.PopMotion(obj, seconds);
        return obj.Add(new TweenVisible { ignoreTimescale = realTime, defaultShown = shown });
    }

    /// <summary>A fade of the whole branch.</summary>
    public static TweenVisible Fade(SceneObject obj, bool realTime = true, bool shown = false)
    {
        Ui.FadeMotion(obj);
        return obj.Add(new TweenVisible { ignoreTimescale = realTime, defaultShown = shown });
    }

    public static SerializedRibbonSettings Timed(float seconds, EasingFunction function, EasingType type) =>
        new() { duration = seconds, easing = new SerializedRibbonEasing { easingFunction = function, easingType = type } };
}
