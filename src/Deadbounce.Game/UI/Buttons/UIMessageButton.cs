using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>A button that calls an operation without arguments, by name, on the components of a target.</summary>
public class UIMessageButton : UIButton
{
    public SceneObject? target;
    public string message = "";

    public override void OnClick()
    {
        base.OnClick();
        if (buttonEnabled && target is not null && message.Length > 0)
            target.SendMessage(message);
    }
}
