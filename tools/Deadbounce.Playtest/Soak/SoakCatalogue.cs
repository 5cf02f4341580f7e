using Deadbounce.Content.Friends;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Catalogue;

namespace Deadbounce.Playtest.Soak;

/// <summary>
/// A catalogue for the soak while the game ships none of its own: the baked suburb levels on the map and again as
/// single levels, so that the play button leads into real levels. A catalogue the game ships always wins.
/// </summary>
public static class SoakCatalogue
{
    public static readonly string[] Levels = ["suburb_01_bank_shot", "suburb_02_line_up", "suburb_03_open_the_wall"];
    public static readonly string[] Characters = ["Gunner", "Thrower"];

    public const int FirstSingle = 900;

    public static void RegisterIfMissing()
    {
        if (!Assets.Exists(LevelsDirectory.levelDirectoryPath))
            Assets.Register(LevelsDirectory.levelDirectoryPath, Build);
    }

    private static LevelsDirectory Build()
    {
        var friends = BuiltInFriends.Create();
        LevelInfo Level(int i, int id) =>
            new(Levels[i], id, 1, 0, 0, [], [], friends[i % friends.Length], friends[(i + 1) % friends.Length], friends[(i + 2) % friends.Length], "Suburb", Characters[i % Characters.Length]);
        var map = Levels.Select((_, i) => Level(i, i + 1)).ToArray();
        var singles = Levels.Select((_, i) => Level(i, FirstSingle + i)).ToArray();
        var characters = Characters.Select(c => new CharacterMenuSettings { name = c, weaponSprite = "Interface/Weapons/" + c }).ToArray();
        var directory = new LevelsDirectory();
        directory.Create(map, singles, [], friends, [], BuiltInFriends.MeImage, 1, [], characters);
        return directory;
    }
}
