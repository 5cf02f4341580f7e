using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Meta.Friends;

namespace Deadbounce.Game.UI.Friends;

/// <summary>What every friends row shows alike: the portrait, and the place with the first name.</summary>
internal static class FriendRow
{
    public static void Show(Image? userImage, Text? userName, int index, HX4UserInfo entry)
    {
        if (userImage is not null)
        {
            userImage.sprite = entry.image.Length > 0 && Assets.Exists(entry.image) ? Assets.Load<Asset>(entry.image) as IUiSprite : null;
            userImage.Enabled = userImage.sprite is not null;
        }
        if (userName is not null)
            userName.text = (index + 1).ToString(CultureInfo.InvariantCulture) + ". " + entry.firstName;
    }
}
