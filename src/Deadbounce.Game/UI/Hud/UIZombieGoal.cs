using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Hud;

/// <summary>One goal of a row of goal slots: its picture and the amount needed.</summary>
public class UIZombieGoal : Component
{
    public Text? goalText;
    public Image? image;

    public virtual void SetGoal(IHudGoal g, bool large)
    {
        if (image is not null)
            HudSprites.Show(image, large ? g.largeSprite : g.sprite);
        if (goalText is not null)
            goalText.text = g.amountNeeded.ToString(CultureInfo.InvariantCulture);
    }
}
