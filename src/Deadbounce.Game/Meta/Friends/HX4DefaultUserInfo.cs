/*
 * Adapts a catalogue friend to a friends-list entry: name, picture and id are read through from
 * the wrapped friend on each access, and a score is found by asking the level for that friend's.
 */
using System.Globalization;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Friends;

/// <summary>A built-in friend, who holds the fixed scores that the catalogue names them for.</summary>
public sealed class HX4DefaultUserInfo : HX4UserInfo
{
    private readonly ICatalogueFriend _friend;

    public HX4DefaultUserInfo(ICatalogueFriend friend) => _friend = friend;

    public ICatalogueFriend friend => _friend;

    public override string? id => _friend.id.ToString(CultureInfo.InvariantCulture);

    public override string firstName => _friend.name;

    public override string lastName => "";

    public override bool initialized => true;

    public override string image => _friend.image;

    public override string fullName => _friend.name;

    public override float this[ICatalogueLevel level] => level.GetFriendScore(_friend);

    /// <summary>
    /// Built-in friends have scores per level but no map position or star total, hence -1 here and
    /// below.
    /// </summary>
    public override int highestLevel => -1;

    public override int stars => -1;
}
