using System.Collections;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>
/// The platform's alert dialog with a title, a message and one button. Placed once in the start-up
/// scene and kept; a later copy removes its object.
/// </summary>
public sealed class NativePopup : Component
{
    public static NativePopup? instance { get; private set; }

    protected override void WhenCreated()
    {
        if (instance is { Exists: true } && instance != this)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    public static void Show(string title, string message, string buttonText, Action? onButtonPress, Action? onDismiss)
    {
        if (instance is not { Exists: true })
        {
            Log.Error("No native alert component exists in the scene; add a NativePopup to a scene object");
            return;
        }
        instance.StartRoutine(ShowAlert(title, message, buttonText, onButtonPress, onDismiss));
    }

    /// <summary>The platform's alert closes through its one button, so closing counts as pressing it.</summary>
    private static IEnumerator ShowAlert(string title, string message, string buttonText, Action? onButtonPress, Action? onDismiss)
    {
        PlatformServices.Alerts.Show(title, message, buttonText, () =>
        {
            onButtonPress?.Invoke();
            onDismiss?.Invoke();
        });
        yield return Wait.NextFrame;
    }
}
