/*
 * Owns the selection that its radio buttons read back through isSelected; WhenCreated links the
 * buttons and applies the default, and SelectButton moves the selection.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>Keeps one of its radio buttons selected, or none.</summary>
public sealed class UIRadioButtonManager : Component
{
    public UIRadioButton[] buttons = [];
    /// <summary>
    /// At -1 no index matches, so nothing starts selected.
    /// </summary>
    public int defaultSelectedIndex = -1;

    public UIRadioButton? selectedButton { get; private set; }

    protected override void WhenCreated()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            if (button is null)
                continue;
            button.manager = this;
            if (i == defaultSelectedIndex)
                selectedButton = button;
            button.UpdateSelected();
        }
    }

    public void SelectButton(UIRadioButton? button)
    {
        var previous = selectedButton;
        // Set before both UpdateSelected calls, because the buttons compare themselves with this
        // property there.
        selectedButton = button;
        previous?.UpdateSelected();
        button?.UpdateSelected();
    }
}
