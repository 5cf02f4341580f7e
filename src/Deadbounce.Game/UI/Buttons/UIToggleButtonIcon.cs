using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>A toggle button that shows one icon while selected and another while not.</summary>
public class UIToggleButtonIcon : UIToggleButton
{
    public SceneObject? selectedIcon;
    public SceneObject? unselectedIcon;

    public override bool selected
    {
        get => base.selected;
        set
        {
            base.selected = value;
            selectedIcon?.SetActive(value);
            unselectedIcon?.SetActive(!value);
        }
    }
}
