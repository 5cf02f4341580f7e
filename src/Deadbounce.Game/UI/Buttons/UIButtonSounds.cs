using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>Plays a sound when an interface button is pressed and another when it is clicked.</summary>
public sealed class UIButtonSounds : Component, IPointerDownHandler, IPointerClickHandler
{
    public string onClick = "";
    public string onDown = "";

    public void OnPointerClick(PointerEvent e)
    {
        if (!string.IsNullOrEmpty(onClick))
            UIServices.playSound(onClick);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!string.IsNullOrEmpty(onDown))
            UIServices.playSound(onDown);
    }
}
