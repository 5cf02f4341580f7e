using Deadbounce.Game.Level.Catalogue;

namespace Deadbounce.Content.Friends;

/// <summary>The six friends who come with the game, each with a portrait drawn for the friends lists and the map, and the player's own picture.</summary>
public static class BuiltInFriends
{
    public const string PortraitFolder = "Interface/Friends/";

    /// <summary>The picture of the player's own entry: the catalogue's default user image.</summary>
    public const string MeImage = PortraitFolder + "Me";

    public static readonly (int id, string name)[] Names = [(1, "Mabel"), (2, "Otis"), (3, "Rosa"), (4, "Dev"), (5, "Hank"), (6, "Juno")];

    /// <summary>A fresh record of each friend, in the catalogue's order; a level names them by id for its stars.</summary>
    public static DefaultFriend[] Create() => [.. Names.Select(static f => new DefaultFriend { id = f.id, name = f.name, image = PortraitFolder + f.name })];
}
