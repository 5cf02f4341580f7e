using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>A radio button that shows one icon while selected and another while not.</summary>
public class UIRadioButtonIcon : UIRadioButton
{
    public SceneObject? selectedIcon;
    public SceneObject? unselectedIcon;

    public override void UpdateSelected()
    {
        selectedIcon?.SetActive(isSelected);
        unselectedIcon?.SetActive(!isSelected);
    }
}
