/*
 * Checks the text form of the level catalogue and the binary file written from it. Read puts a
 * test's body after a fixed header and resolves level names from a small in-memory table, so
 * parsing needs no disk; one test instead reads the real content folder. A parsed catalogue then
 * goes through LevelsDirectoryFile, whose output is read back, cut short and corrupted.
 */
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Tests.Level;

/// <summary>The catalogue's readable source, and the baked file it becomes.</summary>
public sealed class CatalogueSourceTests
{
    private const string Header = """
        version: 2.5
        user-image: Interface/Portraits/Gunner
        theme Suburb: background=Far parallax=Near
        character Gunner: weapon=Gun
        friend 7: name=Mabel image=Mabel.png

        """;

    /// <summary>
    /// Level "odd" names a theme the header does not declare, which makes it the failing case for
    /// themes, while "two" has no stars line.
    /// </summary>
    private static readonly Dictionary<string, string> Levels = new()
    {
        ["one"] = "theme: Suburb\ncharacter: Gunner\nstars: 1.4 1.2\ngoal: Walker 4\nmap:\n",
        ["two"] = "theme: Suburb\ncharacter: Gunner\ngoal: Walker 2\ngoal: Runner 1\nmap:\n",
        ["odd"] = "theme: Docks\ncharacter: Gunner\nmap:\n",
    };

    private static (LevelsDirectory? directory, IReadOnlyList<LevelCompileError> errors) Read(string body)
    {
        // A name missing from the table gives null, which the source reports as an unknown level.
        var source = new LevelsDirectorySource("cat", n => Levels.TryGetValue(n, out var t) ? new LevelSource(n + ".txt", t) : null);
        // The tuple is evaluated left to right, so the errors are read only after Read has filled
        // them.
        return (source.Read(Header + body), source.errors);
    }

    [Fact]
    public void Every_section_fills_its_part_and_levels_take_their_look_goals_and_stars_from_their_own_sources()
    {
        var (d, errors) = Read("""
            map:
              100 one
              101 two friends=7,7,-2
            daily:
              500 one
            gate 1:
              300 one
              301 two
              302 one
            group Autumn:
              1 = 150 one
            """);

        Assert.Empty(errors);
        Assert.Equal(2.5f, d!._version);
        Assert.Equal("Interface/Portraits/Gunner", d._defaultUserImage);
        Assert.Equal([100, 101], d._levels.Select(l => l.levelId));
        var first = d._levels[0];
        Assert.Equal(("one", 1.4f, 1.2f, "Suburb", "Gunner"), (first.name, first.threeStarPercent, first.twoStarPercent, first._themeMenuSettingsName, first._characterMenuSettingsName));
        // A goal's name becomes its image name; the number after it is not part of it.
        Assert.Equal(["Walker"], first.goalImages.Select(g => g._imageName));
        Assert.Equal(["Walker", "Runner"], d._levels[1].goalImages.Select(g => g._imageName));
        // Level 100 gives no friends, so it shows the defaults, while 101 carries the three ids it
        // lists.
        Assert.Equal((-1, -1, -2), (first._oneStarFriendId, first._twoStarFriendId, first._threeStarFriendId));
        Assert.Equal((7, 7, -2), (d._levels[1]._oneStarFriendId, d._levels[1]._twoStarFriendId, d._levels[1]._threeStarFriendId));
        Assert.Equal(500, Assert.Single(d._singleLevels).levelId);
        var gate = Assert.Single(d._gates);
        Assert.Equal((1, 300, 301, 302), (gate.level, gate.level0.levelId, gate.level1.levelId, gate.level2.levelId));
        var group = Assert.Single(d._alternateLevelGroups);
        // The number before the equals sign is a zero-based place on the map, so 1 stands for
        // level 101.
        Assert.Equal(("Autumn", 1, 150), (group.name, group.levels[0].replaceIndex, group.levels[0].level.levelId));
        Assert.Equal(("Mabel", 7), (d._defaultFriends[0].name, d._defaultFriends[0].id));
        Assert.Equal(("Far", "Near"), (d._themeMenuSettings[0].backgroundName, d._themeMenuSettings[0].backgroundParallaxName));
    }

    [Theory]
    [InlineData("map:\n  100 one\n  100 two\n", 8, "listed twice")]
    [InlineData("map:\n  100 missing\n", 7, "no level \"missing\"")]
    [InlineData("map:\n  -4 one\n", 7, "negative")]
    [InlineData("map:\n  x one\n", 7, "whole number")]
    [InlineData("map:\n  100 odd\n", 7, "theme Docks")]
    [InlineData("map:\n  100 one friends=7,8,9\n", 7, "friend")]
    [InlineData("map:\n  100 one\ngate 0:\n  300 two\n", 8, "1 test levels, not 3")]
    [InlineData("map:\n  100 one\ngroup G:\n  3 = 150 two\n", 9, "position 3 is not on the map")]
    [InlineData("levels:\n", 6, "no section")]
    [InlineData("100 one\n", 6, "before any section")]
    [InlineData("colour: red\n", 6, "not a catalogue setting")]
    public void A_mistake_is_reported_at_its_line_and_nothing_is_made(string body, int line, string words)
    {
        var (d, errors) = Read(body);

        Assert.Null(d);
        var error = Assert.Single(errors);
        Assert.Equal(line, error.line);
        Assert.Contains(words, error.message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_baked_file_reads_back_every_field_and_a_cut_or_foreign_file_fails_plainly()
    {
        var (d, _) = Read("map:\n  100 one\n  101 two friends=7,7,-2\ndaily:\n  500 one\ngate 1:\n  300 one\n  301 two\n  302 one\ngroup A:\n  0 = 150 two\n");
        var bytes = LevelsDirectoryFile.Write(d!);

        var back = LevelsDirectoryFile.Read(bytes);

        // Writing the copy again and comparing bytes covers whatever the writer emits; the single
        // checks after it confirm that values landed in the right fields.
        Assert.Equal(bytes, LevelsDirectoryFile.Write(back));
        Assert.Equal(d!._levels[1]._twoStarFriendId, back._levels[1]._twoStarFriendId);
        Assert.Equal("Walker", back._levels[1].goalImages[0]._imageName);
        Assert.Equal(302, back._gates[0].level2.levelId);
        Assert.Throws<LevelFormatException>(() => LevelsDirectoryFile.Read(bytes[..^3]));
        // The first four bytes are not the file's magic, so this is refused as foreign.
        Assert.Throws<LevelFormatException>(() => LevelsDirectoryFile.Read([1, 2, 3, 4, 1, 0, 0]));
        var huge = (byte[])bytes.Clone();
        // The map's level count, just after the magic, the format, the version and the user picture's name.
        var count = 4 + 1 + 4 + 1 + d._defaultUserImage.Length;
        // A count far beyond the data must end in the format's own exception, not in a failed
        // allocation or a raw read error.
        BitConverter.GetBytes(int.MaxValue).CopyTo(huge, count);
        Assert.Throws<LevelFormatException>(() => LevelsDirectoryFile.Read(huge));
    }

    [Fact]
    public void The_shipped_catalogue_reads_against_the_shipped_levels()
    {
        var root = Repository();
        var levels = Path.Combine(root, "content", "levels");
        var source = new LevelsDirectorySource(LevelsDirectorySource.fileName, n =>
            File.Exists(Path.Combine(levels, n + ".txt")) ? new LevelSource(n, File.ReadAllText(Path.Combine(levels, n + ".txt"))) : null);

        var d = source.Read(File.ReadAllText(Path.Combine(levels, LevelsDirectorySource.fileName)));

        Assert.Empty(source.errors);
        Assert.NotEmpty(d!._levels);
        Assert.All(d._levels, l => Assert.NotEmpty(l.goalImages));
    }

    /// <summary>
    /// Climbs from the test binary's folder until a parent contains content/levels, so it works at
    /// any build output depth; reaching the root without a match throws. CatalogueTests uses it
    /// too.
    /// </summary>
    internal static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "levels")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("content/levels");
    }
}
