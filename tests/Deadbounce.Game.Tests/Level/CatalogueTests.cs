/*
 * Checks the level catalogue in play: star ratios, holiday looks, score keeping and its file,
 * alternate level groups and built-in friends. Most tests build a small catalogue with Catalogue,
 * call Load with an unsaved save file, and then look levels up by id. Scores go to a real file in
 * the platform's data folder, so each test gets its own temporary folder, and a file opened afresh
 * shows what really reached the disk.
 */
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// The random name keeps test runs from meeting each other's score files; the old folder is
    /// kept because the platform setting is static.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "catalogue-" + Guid.NewGuid().ToString("N"));
    private readonly string _oldFolder = PlatformServices.DataFolder;

    public CatalogueTests()
    {
        Runtime.ResetAll();
        Directory.CreateDirectory(_folder);
        PlatformServices.DataFolder = _folder;
    }

    /// <summary>
    /// The setting goes back before the delete, so it does not point at a removed folder.
    /// </summary>
    public void Dispose()
    {
        PlatformServices.DataFolder = _oldFolder;
        Directory.Delete(_folder, true);
    }

    /// <summary>The score file as the next start of the game would open it.</summary>
    private static ObfuscatedFile ScoreFile() => new(LevelsDirectory.levelScoresName);

    /// <summary>
    /// The three map levels have indexes 0 to 2, which differ from their ids 10, 11 and -1, so a
    /// mix-up of index and id shows. The daily level and the gate levels lie outside the map.
    /// </summary>
    private static LevelsDirectory Catalogue(params AlternateLevelGroup[] groups)
    {
        var directory = new LevelsDirectory();
        directory.Create(
            [new LevelInfo { name = "a", levelId = 10 }, new LevelInfo { name = "b", levelId = 11 }, new LevelInfo { name = "c", levelId = -1 }],
            [new LevelInfo { name = "daily", levelId = 5 }],
            [new GateInfo { _level = 2, _level0 = new LevelInfo { levelId = 90 }, _level1 = new LevelInfo { levelId = 91 }, _level2 = new LevelInfo { levelId = 92 } }],
            [], groups, "", 1.5f, [], []);
        return directory;
    }

    /// <summary>
    /// A threshold of 0 falls back to the default, 1.125 for two stars and 1.25 for three, and a
    /// ratio below 1 earns none. With thresholds of 2 and 1.5, a ratio of 1.9 gives two stars.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1)]
    [InlineData(0f, 0f, 1.125f, 2)]
    [InlineData(0f, 0f, 1.25f, 3)]
    [InlineData(2f, 1.5f, 1.9f, 2)]
    [InlineData(0f, 0f, 0.99f, 0)]
    public void Stars_follow_the_ratios_with_defaults_below_one(float three, float two, float ratio, int stars) =>
        Assert.Equal(stars, new LevelInfo { threeStarPercent = three, twoStarPercent = two }.GetStars(ratio));

    [Fact]
    public void The_menu_shows_the_holiday_theme_inside_its_window_when_the_catalogue_has_it()
    {
        var suburb = new ThemeMenuSettings { name = "Suburb", backgroundName = "suburb" };
        var halloween = new ThemeMenuSettings { name = ThemeSettings.halloweenTheme, backgroundName = "pumpkins" };
        var directory = new LevelsDirectory();
        directory.Create([new LevelInfo { levelId = 1, _themeMenuSettingsName = "Suburb" }], [], [], [], [], "", 1, [suburb, halloween], []);
        directory.Load(new UnsavedFile(), firstRun: false);
        var level = directory.GetLevel(1)!;
        // The holiday source is a static delegate, so it is kept here and put back in the finally
        // block even when an assertion fails.
        var calendar = ThemeSettings.currentHoliday;
        try
        {
            ThemeSettings.currentHoliday = static () => Holiday.None;
            Assert.Same(suburb, level.themeMenuSettings);
            ThemeSettings.currentHoliday = static () => Holiday.Halloween;
            Assert.Same(halloween, level.themeMenuSettings);
            // A holiday the catalogue has no entry for leaves the level's own look.
            ThemeSettings.currentHoliday = static () => Holiday.Easter;
            Assert.Same(suburb, level.themeMenuSettings);
        }
        finally
        {
            ThemeSettings.currentHoliday = calendar;
        }
    }

    [Fact]
    public void Scores_keep_the_best_and_a_level_without_a_table_ignores_them()
    {
        var directory = Catalogue();
        directory.Load(new UnsavedFile(), firstRun: false);
        var a = directory.GetLevel(10)!;
        a.score = 1.2f;
        // The lower second score must not replace the first.
        a.score = 1.1f;
        Assert.Equal(1.2f, a.score);
        Assert.True(a.finished);
        // Gate levels, and the map level with id -1, drop a score silently: it reads back as 0 and
        // the level stays unfinished.
        var gate = directory.GetLevel(90)!;
        gate.score = 2;
        Assert.Equal(0, gate.score);
        Assert.False(gate.finished);
        directory.GetLevel(-1)!.score = 3;
        Assert.Equal(0, directory.GetLevel(-1)!.score);
        // Only level 10 holds a score, and 1.2 lies between 1.125 and 1.25, so the total is two
        // stars.
        Assert.Equal(2, directory.stars);
        directory.Save();
        var saved = ScoreFile();
        // The key uses the level's map index 0, not its id 10.
        Assert.Equal(1.2f, saved.GetFloat("score_0", 0));
        Assert.True(saved.GetBool("useLevelIndex", false));
    }

    [Fact]
    public void An_old_score_file_keyed_by_id_is_converted_once()
    {
        // Writes scores keyed by level id and without the useLevelIndex flag, which is the state
        // that Load converts.
        var old = ScoreFile();
        old.SetFloat("score_11", 1.5f);
        old.SetFloat("score_5", 1.1f);
        old.Save();
        using var log = new LogCapture();
        var directory = Catalogue();
        directory.Load(new UnsavedFile(), firstRun: false);
        Assert.Contains("CONVERTING LOCAL FILE", log.Lines.Select(l => l.message));
        // Save is never called on the directory, so finding the new keys on disk shows that Load
        // wrote the converted file itself.
        var converted = ScoreFile();
        // Level 11 sits at map index 1, so its score moves to score_1, while the daily level 5
        // moves to 10000 + 5. The default of -1 in the next reads tells a stored 0 from a missing
        // key, and shows that score_11 is gone.
        Assert.Equal(1.5f, converted.GetFloat("score_1", 0));
        Assert.Equal(1.1f, converted.GetFloat("score_10005", 0));
        Assert.Equal(0f, converted.GetFloat("score_1000000", -1));
        Assert.Equal(-1f, converted.GetFloat("score_11", -1));
        Assert.True(converted.GetBool("useLevelIndex", false));
        Assert.Equal(1.5f, directory.GetLevel(11)!.score);
    }

    [Fact]
    public void A_first_launch_draws_a_level_group_and_a_returning_player_without_one_plays_the_default()
    {
        var group = new AlternateLevelGroup { name = "B", levels = [new AlternateLevel { replaceIndex = 1, level = new LevelInfo { name = "b2", levelId = 21 } }] };
        var picked = new HashSet<string>();
        // Fixed seeds make the draws the same on every run, and twenty of them are enough for both
        // outcomes to appear. A new save and catalogue each time keep one draw from deciding the
        // next.
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            var save = new UnsavedFile();
            var directory = Catalogue(group);
            directory.Load(save, firstRun: true);
            picked.Add(save.GetString("levelGroup", ""));
            // When B is drawn, level 21 takes over map index 1, where level 11 stood.
            if (directory.levelGroup == "B")
                Assert.Equal(1, directory.GetLevel(21)!.index);
        }
        Assert.Equal(["B", "Default"], picked.Order());

        // The save has no group and this is not a first run, so nothing is drawn and the default
        // applies.
        var returning = new UnsavedFile();
        var again = Catalogue(group);
        again.Load(returning, firstRun: false);
        Assert.Equal("Default", again.levelGroup);
    }

    [Fact]
    public void A_player_saved_in_the_hedges_group_meets_its_suburb_levels_in_place_of_the_default_ones()
    {
        var levels = Path.Combine(CatalogueSourceTests.Repository(), "content", "levels");
        // Builds a new catalogue on each call, because Load puts a group's levels into the map and
        // the two copies must stay separate to be compared.
        LevelsDirectory Shipped()
        {
            var source = new LevelsDirectorySource(LevelsDirectorySource.fileName, n =>
                File.Exists(Path.Combine(levels, n + ".txt")) ? new LevelSource(n, File.ReadAllText(Path.Combine(levels, n + ".txt"))) : null);
            var read = source.Read(File.ReadAllText(Path.Combine(levels, LevelsDirectorySource.fileName)));
            Assert.Empty(source.errors);
            return read!;
        }
        var defaults = Shipped();
        defaults.Load(new UnsavedFile(), firstRun: false);
        var save = new UnsavedFile();
        // A stored group name wins over the default even though this is not a first run.
        save.SetString(LevelsDirectory.levelGroupKey, "Hedges");
        var hedges = Shipped();
        hedges.Load(save, firstRun: false);

        Assert.Equal("Hedges", hedges.levelGroup);
        Assert.Null(defaults.GetLevel(400));
        // Compares the two maps place by place; a differing id marks a place the group has
        // replaced.
        var replaced = Enumerable.Range(0, defaults._levels.Length).Where(i => hedges._levels[i].levelId != defaults._levels[i].levelId).ToArray();
        Assert.Equal([402], replaced.Select(i => hedges._levels[i].levelId));
        foreach (var i in replaced)
        {
            var (alternate, original) = (hedges._levels[i], defaults._levels[i]);
            // Days two to nine, played where the default level stood, in its look and by its character.
            Assert.InRange(i, 1, 8);
            Assert.Equal(i, alternate.index);
            Assert.Same(alternate, hedges.GetLevel(alternate.levelId));
            // The level that was replaced can no longer be found by its id.
            Assert.Null(hedges.GetLevel(original.levelId));
            Assert.Equal((original._themeMenuSettingsName, original._characterMenuSettingsName), (alternate._themeMenuSettingsName, alternate._characterMenuSettingsName));
            // Compiling the text proves that the alternate is a playable level and not just a
            // catalogue entry.
            var compiled = LevelCompiler.Compile(Path.Combine(levels, alternate.name + ".txt"));
            Assert.Empty(compiled.errors);
            Assert.NotEmpty(compiled.levelBytes!);
        }
    }

    [Fact]
    public void An_unknown_level_id_is_refused_with_a_warning()
    {
        var directory = Catalogue();
        directory.Load(new UnsavedFile(), firstRun: false);
        // Capturing starts after Load, so the one expected warning can only come from LoadLevel.
        // The null argument does no harm because the unknown id is refused first.
        using var log = new LogCapture();
        Assert.False(directory.LoadLevel(null!, 12345));
        Assert.Equal(["Level id is does not exist!"], log.Warnings);
    }

    [Fact]
    public void Built_in_friends_get_the_ratios_of_their_stars()
    {
        var level = new LevelInfo { _oneStarFriendId = 1, _twoStarFriendId = 2, _threeStarFriendId = 3 };
        // The ratios are the default star thresholds, and id 4, which matches no star, gets 0.
        Assert.Equal([1f, 1.125f, 1.25f, 0f], new[] { 1, 2, 3, 4 }.Select(id => level.GetFriendScore(new DefaultFriend { id = id })));
        Assert.Equal(1, new LevelInfo().GetFriendScore(new DefaultFriend { id = -1 }));
    }
}
