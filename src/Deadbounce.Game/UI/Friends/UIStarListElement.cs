using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.UI.Lists;

namespace Deadbounce.Game.UI.Friends;

/// <summary>One row of the stars list: portrait, place and name, and the total stars.</summary>
public class UIStarListElement : UIListElement<HX4UserInfo>
{
    public Image? userImage;
    public Text? userName;
    public Text? stars;

    public override void Refresh()
    {
        base.Refresh();
        var entry = item;
        FriendRow.Show(userImage, userName, _index, entry);
        if (stars is not null)
            stars.text = entry.stars.ToString(CultureInfo.InvariantCulture);
    }
}
