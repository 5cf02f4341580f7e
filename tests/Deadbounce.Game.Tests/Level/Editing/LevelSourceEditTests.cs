/*
 * Tests cuts, moves and copies that LevelSourceEdit makes to a level's text file. Source builds a
 * three-area level, Write stores it, and after an edit the tests compare the map row by row and
 * compile the file again. Edits are given in layout cells and the map is in characters, two to a
 * cell, so a move by 1 shifts two columns. Refused edits must leave the file as it was and give
 * their reason in problem.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Editing;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Editing;

/// <summary>Cuts, moves and copies made through the authoring component and written back to a level source.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class LevelSourceEditTests : IDisposable
{
    /// <summary>Three areas of segment width 4: five segments of eight map columns, firing columns 3, 11 and 19.</summary>
    public const string Header = """
        # three areas, one of them to be cut
        theme: Suburb
        areas: 3
        segment-width: 4
        goal: Walker 4
        spawner z: collection=Basic weights=Default
        object c: Crate prop
        tutorial 2: Aim
        """;

    // Row 35 of the map, the one standing on the floor: a firing point in each area, a spawn cell in four segments,
    // breakable blocks, a crate and the foot of a wall.
    public const string Ground = "..@...z...@...z.%%@.c.z...##..z.........";

    /// <summary>
    /// Fields are set in this order and Dispose undoes them in reverse, so the runtime scope
    /// encloses the folder and the log.
    /// </summary>
    private readonly RuntimeScope _runtime = new();
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public LevelSourceEditTests() => Assets.Clear();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
        _runtime.Dispose();
    }

    public static string Source(string header = Header, string ground = Ground)
    {
        // Rows 30 to 34 carry a wall at columns 26 and 27, whose foot is in the ground row 35;
        // rows 36 to 39 are floor. The wall is thus six rows high, or three layout cells. The
        // ground text needs at least 28 characters, or the count of dots after the wall would be
        // negative.
        var rows = Enumerable.Range(0, 40).Select(r => r switch
        {
            35 => ground,
            >= 30 and < 35 => new string('.', 26) + "##" + new string('.', ground.Length - 28),
            >= 36 => new string('#', ground.Length),
            _ => new string('.', ground.Length),
        });
        return header + "\nmap:\n" + string.Join("\n", rows) + "\n";
    }

    private string Write(string text)
    {
        var file = Path.Combine(_folder.path, "three.txt");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// Takes the 40 lines after the map line, so that map[35] is the ground row.
    /// </summary>
    private static string[] Map(string text) => text.Split('\n').SkipWhile(l => l != "map:").Skip(1).Take(40).ToArray();

    [Fact]
    public void Cutting_an_area_closes_up_the_level_and_leaves_a_source_that_compiles()
    {
        var file = Write(Source());
        // Areas count from zero, so this cuts the middle one.
        using (var edit = LevelSourceEdit.Open(file))
            Assert.True(edit.Cut([1]), edit.problem);

        var text = File.ReadAllText(file);
        Assert.Contains("areas: 2\n", text);
        // Tutorial numbers are area indexes from zero: the hint on area 2 moves to 1 once the area
        // before it is gone.
        Assert.Contains("tutorial 1: Aim\n", text);
        Assert.StartsWith("# three areas", text);
        var map = Map(text);
        // Columns 8 to 15 are gone, so what stood after them moves left by 8: the wall from 26 to
        // 18 and the crate from 20 to 12.
        Assert.Equal("..@...z.%%@.c.z...##..z.........", map[35]);
        Assert.Equal(new string('.', 18) + "##" + new string('.', 12), map[30]);
        var compiled = LevelCompiler.Compile(file);
        Assert.True(compiled.success, string.Join("\n", compiled.errors.Select(e => e.message)));
        Assert.Equal(2, compiled.data!.path.collections);
        Assert.Equal("Aim", compiled.data.path[1].tutorialName);
        Assert.Single(compiled.placed, p => p.symbol == 'c' && p.x == 12);
    }

    [Fact]
    public void Moving_an_area_takes_its_blocks_spawn_cells_and_constructs_along()
    {
        var file = Write(Source());
        // Layout cell 10 is columns 20 and 21. Moving it by 2 takes the crate from column 20 to 24
        // and leaves the spawn cell at 22 where it was.
        using (var edit = LevelSourceEdit.Open(file))
        {
            // The crate's layout cell, and the wall's column of layout cells, each moved one cell to the right.
            Assert.True(edit.Move(new GridSelection(new GridPoint(10, 2)), 2, 0, dupe: false), edit.problem);
        }
        using (var edit = LevelSourceEdit.Open(file))
        {
            // One cell wide and three high, from 2 to 4, which covers the whole wall. It goes from
            // columns 26 and 27 to 28 and 29, and row 30 below shows that its top went along with
            // its foot.
            var wall = new GridSelection(new GridPoint(13, 2));
            wall.Update(new GridPoint(13, 4));
            Assert.True(edit.Move(wall, 1, 0, dupe: false), edit.problem);
        }

        var map = Map(File.ReadAllText(file));
        Assert.Equal("..@...z...@...z.%%@...z.c...##z.........", map[35]);
        Assert.Equal(new string('.', 28) + "##" + new string('.', 10), map[30]);
        Assert.True(LevelCompiler.Compile(file).success);
    }

    [Fact]
    public void Duplicating_an_area_copies_its_blocks_but_not_its_constructs()
    {
        var file = Write(Source());
        using (var edit = LevelSourceEdit.Open(file))
        {
            // Cells 10 to 13 are columns 20 to 27, and 6 cells are 12 columns. The spawn cell at
            // 22 is copied to 34 and the wall at 26 to 38, while column 32, where a second crate
            // would be, stays open.
            var area = new GridSelection(new GridPoint(10, 2));
            area.Update(new GridPoint(13, 4));
            Assert.True(edit.Move(area, 6, 0, dupe: true), edit.problem);
        }

        // The copy of the crate's spawn cell and wall stands in the last segment; the crate itself stays single.
        var map = Map(File.ReadAllText(file));
        Assert.Equal("..@...z...@...z.%%@.c.z...##..z...z...##", map[35]);
        Assert.Equal(new string('.', 26) + "##" + new string('.', 10) + "##", map[30]);
        Assert.True(LevelCompiler.Compile(file).success);
    }

    [Theory]
    [InlineData("cut 4", "cannot be cut")]
    [InlineData("cut all", "at least one area")]
    [InlineData("move off", "leave the level")]
    [InlineData("copy touching", "overlap or touch")]
    [InlineData("copy onto a spawn cell", "spawn cell of 'z'")]
    [InlineData("move onto a firing point", "firing point")]
    public void A_refused_edit_leaves_the_source_as_it_was_and_says_why(string what, string reason)
    {
        var original = Source();
        var file = Write(original);
        // The wall is layout column 13. A move by 30 passes the last column, 19; a copy by 1
        // touches the wall itself; a copy by 2 lands on the spawn cell at map column 30; and a
        // move by -4 lands on the firing point at 18. Of the cuts, 4 is no area of a level with
        // three, and cutting all three leaves none.
        var wall = new GridSelection(new GridPoint(13, 2));
        wall.Update(new GridPoint(13, 4));
        using (var edit = LevelSourceEdit.Open(file))
        {
            var done = what switch
            {
                "cut 4" => edit.Cut([4]),
                "cut all" => edit.Cut([0, 1, 2]),
                "move off" => edit.Move(wall, 30, 0, dupe: false),
                "copy touching" => edit.Move(wall, 1, 0, dupe: true),
                "copy onto a spawn cell" => edit.Move(wall, 2, 0, dupe: true),
                _ => edit.Move(wall, -4, 0, dupe: false),
            };
            Assert.False(done);
            Assert.Contains(reason, edit.problem);
        }
        Assert.Equal(original, File.ReadAllText(file));
        // The source must be the only file left, so a refused edit may not leave a working copy
        // beside it.
        Assert.Equal([file], Directory.GetFiles(_folder.path));
    }

    [Fact]
    public void A_source_that_does_not_compile_is_not_edited()
    {
        // The map still has three firing points, so declaring two areas makes the source invalid.
        var broken = Source().Replace("areas: 3", "areas: 2");
        var file = Write(broken);
        // Opening a broken source does not throw; the failure shows when an edit is tried.
        using var edit = LevelSourceEdit.Open(file);

        Assert.False(edit.Cut([0]));
        Assert.Contains("does not compile", edit.problem);
        Assert.Equal(broken, File.ReadAllText(file));
    }

    [Fact]
    public void The_component_refuses_a_cut_with_the_wrong_settings_or_sections()
    {
        var file = Write(Source());
        using var edit = LevelSourceEdit.Open(file);
        var settings = edit.settings!;
        var current = settings.spawnManager.settings!;

        // RemoveSections wants the settings as they will be after the cut. The current ones still
        // say 3 areas, so removing one section does not match.
        Assert.False(settings.RemoveSections(current, [1]));
        Assert.False(settings.RemoveSections(new LevelBaseSettings { areas = 2, segmentWidth = 5 }, [1]));
        Assert.False(settings.RemoveSections(new LevelBaseSettings { areas = 2, segmentWidth = 4 }, [5]));
        // The segment width above is wrong at 5, and section 5 does not exist. Here 3 areas less
        // two listed sections gives 1, so the settings match and the repeated section is what gets
        // refused.
        Assert.False(settings.RemoveSections(new LevelBaseSettings { areas = 1, segmentWidth = 4 }, [1, 1]));

        // Only warnings ending in an exclamation mark are compared, in the order of the four
        // calls, so other log lines do not matter.
        Assert.Equal(["Settings Mismatch!", "Settings Mismatch!", "Section number greater than settings!", "Duplicate Sections!"], _log.Warnings.Where(w => w.EndsWith('!')));
        // The grid keeps its full width after the four refusals, so none of them had begun to cut.
        Assert.Equal(current.physicalWidth, settings.grid.width);
    }
}
