using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Toolkit;

/// <summary>A listener on a scene object that counts the presses it gets and never leaves the stack by itself.</summary>
internal sealed class BackKeyListener : Component, IBackButtonListener
{
    public int presses;

    public static BackKeyListener Registered(string name)
    {
        var listener = new SceneObject(name).Add<BackKeyListener>();
        BackButtonRegister.instance!.RegisterListener(listener);
        return listener;
    }

    public void OnBackButtonClicked() => presses++;
}
