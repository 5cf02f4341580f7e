using Deadbounce.Game.UI.Buttons;

namespace Deadbounce.Game.UI.Review;

/// <summary>One rating choice of the survey; it has no behaviour of its own.</summary>
public sealed class UIRatingButton : UIRadioButtonIcon
{
    public string rating = "";
}
