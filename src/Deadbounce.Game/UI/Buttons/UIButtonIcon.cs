using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>A message button that shows one icon while enabled and another while disabled.</summary>
public class UIButtonIcon : UIMessageButton
{
    public SceneObject? enabledIcon;
    public SceneObject? disabledIcon;

    public override bool buttonEnabled
    {
        get => base.buttonEnabled;
        set
        {
            base.buttonEnabled = value;
            enabledIcon?.SetActive(value);
            disabledIcon?.SetActive(!value);
        }
    }
}
