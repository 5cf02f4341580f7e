using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI;

/// <summary>
/// A fresh runtime with the tween engine and pointer events on a 1920x1080 screen, so that canvas
/// units are pixels; fingers and the back key are pressed by hand. The screen is put back afterwards.
/// </summary>
internal sealed class UiStage : IDisposable
{
    public const float Frame = 1 / 60f;
    public static readonly Vector2 Centre = new(960, 540);

    private readonly RuntimeScope _runtime = new();

    public UiStage(int width = 1920, int height = 1080)
    {
        Screen.Width = width;
        Screen.Height = height;
        Screen.ClearSafeArea();
        InterfaceEvents.Install();
        Ribbonlane.init();
    }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Screen.ClearSafeArea();
        Time.Clock = TimeProvider.System;
        _runtime.Dispose();
    }

    public static void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    /// <summary>Runs real seconds of frames, whatever the time scale.</summary>
    public static void Run(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    public static void Back()
    {
        Touches.PressBack();
        Tick();
    }

    public static void Down(Vector2 at, int finger = 0)
    {
        Touches.FingerDown(finger, at);
        Tick();
    }

    public static void Move(Vector2 to, int finger = 0)
    {
        Touches.FingerMove(finger, to);
        Tick();
    }

    public static void Up(Vector2 at, int finger = 0)
    {
        Touches.FingerUp(finger, at);
        Tick();
    }

    public static void Tap(Vector2 at)
    {
        Down(at);
        Up(at);
    }

    public static Canvas Canvas(string name = "Canvas") => new SceneObject(name, new LayoutRect()).Add(new Canvas());

    /// <summary>A rectangle of a size, centred in its parent.</summary>
    public static LayoutRect Rect(Transform parent, string name, Vector2 size)
    {
        var rect = LayoutRect.Create(name, parent);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A show/hide component that pops in over 0.2 s and out over 0.1 s, hidden by default; in real time unless said otherwise.</summary>
    public static T Popup<T>(string name = "Popup", T? popup = null, bool realTime = true) where T : TweenVisible, new() =>
        Runtime.Build(() =>
        {
            var obj = new SceneObject(name);
            obj.Add(new TweenVisibleTransform
            {
                settings = new TweenVisibleTransformSettings
                {
                    type = TransformTweenType.SCALE,
                    shownValue = Vector3.One,
                    hiddenValue = Vector3.Zero,
                    showSettings = new SerializedRibbonSettings { duration = 0.2f },
                    hideSettings = new SerializedRibbonSettings { duration = 0.1f },
                },
            });
            var component = popup ?? new T();
            component.ignoreTimescale |= realTime;
            return obj.Add(component);
        });

    public static UIPopup Popup(string name = "Popup") => Popup<UIPopup>(name, realTime: false);

    public static IReadOnlyList<IBackButtonListener> Stack => BackButtonRegister.instance!.listeners;

    public static void StopTime() => Time.TimeScale = 0;
}
