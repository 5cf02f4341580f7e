namespace Deadbounce.Game.Level.Catalogue;

/// <summary>A built-in friend, shown with the stars that the levels give it.</summary>
public sealed class DefaultFriend
{
    public string name = "";
    public string image = "";
    public int id;
}
