using Deadbounce.Engine.Interface;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Hud;

/// <summary>The instruction box of the level tutorials and the rewind tutorial.</summary>
public class UITutorialText : TweenVisibleContainer
{
    public Text? instructionsText;

    public void Show(string instructions)
    {
        if (instructionsText is not null)
            instructionsText.text = instructions;
        Show();
    }
}
