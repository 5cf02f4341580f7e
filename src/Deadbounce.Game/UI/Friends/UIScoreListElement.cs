/*
 * Fills the row from its item, and reads the level from the owning UIScoreList at each refresh;
 * under another kind of list, or with no level set, the score is hidden.
 */
using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.UI.Lists;

namespace Deadbounce.Game.UI.Friends;

/// <summary>One row of a score list: portrait, place and name, and the score on the list's level in points.</summary>
public class UIScoreListElement : UIListElement<HX4UserInfo>
{
    public const float PointsPerRatio = 1000;

    public Image? userImage;
    public Text? userName;
    public Text? score;

    public override void Refresh()
    {
        base.Refresh();
        var entry = item;
        FriendRow.Show(userImage, userName, _index, entry);
        if (score is null)
            return;
        if (_list is UIScoreList { level: { } level })
        {
            score.Object.SetActive(true);
            // A stored 0.812 shows as 812; exact halves go to the even number, so 0.0625 gives
            // 62.5 and shows 62.
            var points = Math.Round(entry[level] * PointsPerRatio, MidpointRounding.ToEven);
            score.text = ((long)points).ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            score.Object.SetActive(false);
        }
    }
}
