using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Friends;

namespace Deadbounce.Game.UI.Map;

/// <summary>A friend's marker on the map, at the highest level they reached, with their picture.</summary>
public sealed class UIMapFriend : Component
{
    public Image? userImage;

    public void Initialize(HX4UserInfo user)
    {
        if (userImage is null)
            return;
        if (user.image.Length > 0 && Assets.Exists(user.image) && Assets.Load<Asset>(user.image) is IUiSprite picture)
            userImage.sprite = picture;
    }
}
