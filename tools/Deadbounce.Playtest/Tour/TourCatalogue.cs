using Deadbounce.Content.Friends;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Playtest.Tour;

/// <summary>
/// A small catalogue for the tour's pictures when the game has none of its own yet: three single levels of the baked
/// suburb, played by the two characters, and the built-in friends. A catalogue the game ships always wins.
/// </summary>
public static class TourCatalogue
{
    public static readonly string[] Levels = ["suburb_01_bank_shot", "suburb_02_line_up", "suburb_03_open_the_wall"];
    public static readonly string[] Characters = ["Gunner", "Thrower", "Gunner"];

    public const int FirstId = 900;

    /// <summary>The score of the first level once the tour has played it well: two stars.</summary>
    public const float PlayedScore = 1.15f;

    public static void RegisterIfMissing()
    {
        if (Assets.Exists(LevelsDirectory.levelDirectoryPath))
            return;
        Assets.Register(LevelsDirectory.levelDirectoryPath, Build);
    }

    /// <summary>Gives the player a score on the first level, so the friends' lists have someone in them.</summary>
    public static void PlayFirstLevel()
    {
        if (_TEMP_Progress.levelsDirectory.GetLevel(FirstId) is { } level)
            level.score = PlayedScore;
    }

    private static LevelsDirectory Build()
    {
        var friends = BuiltInFriends.Create();
        var singles = new LevelInfo[Levels.Length];
        for (var i = 0; i < singles.Length; i++)
            singles[i] = new LevelInfo(Levels[i], FirstId + i, 1, 0, 0, [], [], friends[i], friends[i + 1], friends[i + 2], "Suburb", Characters[i]);
        var characters = new[]
        {
            new CharacterMenuSettings { name = "Gunner", weaponSprite = "Interface/Weapons/Gunner" },
            new CharacterMenuSettings { name = "Thrower", weaponSprite = "Interface/Weapons/Thrower" },
        };
        var directory = new LevelsDirectory();
        directory.Create([], singles, [], friends, [], BuiltInFriends.MeImage, 1, [], characters);
        return directory;
    }
}
