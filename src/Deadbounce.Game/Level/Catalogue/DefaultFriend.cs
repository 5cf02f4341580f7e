using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Level.Catalogue;

/// <summary>A built-in friend, shown with the stars that the levels give it.</summary>
public sealed class DefaultFriend : ICatalogueFriend
{
    public string name = "";
    public string image = "";
    public int id;

    int ICatalogueFriend.id => id;

    string ICatalogueFriend.name => name;

    string ICatalogueFriend.image => image;
}
