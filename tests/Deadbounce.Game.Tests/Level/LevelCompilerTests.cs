/*
 * Compiles level sources written as text and checks both the files that come out and the errors
 * for faulty input. Source joins a header with forty map rows, taken from Default unless a test
 * supplies its own row function. Good sources are read back through LevelFile, first as a plain
 * record and then, once templates are registered, as scene objects. Faulty ones must give an error
 * at a known line, so the number of header lines matters to the expected values. The constructor
 * clears the global runtime and assets, because the templates registered by one test would
 * otherwise reach the next.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class LevelCompilerTests
{
    public LevelCompilerTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
    }

    /// <summary>One area of segment width 4: 24 columns, 40 rows; the firing column is map columns 3-4.</summary>
    private static string Source(string header, Func<int, string>? row = null)
    {
        var rows = new List<string>();
        for (var r = 0; r < 40; r++)
            rows.Add(row?.Invoke(r) ?? Default(r));
        return header + "\nmap:\n" + string.Join("\n", rows) + "\n";
    }

    /// <summary>
    /// Rows count from the top. Row 35 holds the firing point, spawn cells, crate and sign, and
    /// stands on the four solid rows 36 to 39.
    /// </summary>
    private static string Default(int r) => r switch
    {
        35 => "..@.....zz......cc...s..",
        36 => "########################",
        < 36 => "........................",
        _ => "########################",
    };

    private const string Header = """
        # a bank shot over the crates
        theme: Suburb
        character: Ricochet
        areas: 1
        segment-width: 4
        difficulty: Normal
        stars: 1.3 1.1
        final-shots: 3
        goal: Walker 4
        item: Puppy 1 1
        flags: free-continues
        spawner z: collection=Basic weights=Default spawn-count=3 continue-count=2
        object c: Crate prop run ignore-moving
        object s: Sign billboard
        """;

    [Fact]
    public void A_level_source_compiles_into_a_file_that_reads_back()
    {
        var result = LevelCompiler.Compile("levels/bank.level", Source(Header));
        Assert.Empty(result.errors);
        Assert.Equal("bank", result.name);
        var data = LevelFile.ReadRecord("bank", result.levelBytes!)!;
        // The compiled grid is ten cells larger each way than the 24 by 40 map.
        Assert.Equal((34, 50), (data.grid.width, data.grid.height));
        Assert.Equal(("Suburb", "Ricochet"), (data.themeSettingsName, data.characterName));
        Assert.Equal((1.3f, 1.1f, 3), (data.threeStarPercent, data.twoStarPercent, data.finalShots));
        Assert.True(data.freeContinues);
        Assert.Equal(4, Assert.Single(data.spawnManager.zombieGoals).needed);
        var spawner = Assert.Single(data.spawnManager.zombieSpawns);
        // This counts spawn cells, not the header's spawn-count of 3: the two letters \"zz\"
        // together fill one cell of the spawn grid, which is half as fine as the map.
        Assert.Equal(1, spawner.spawns.spawnCount);
        Assert.Equal("bank", spawner.levelName);
        Assert.Equal(2, data.path[0, 0]);
        // The spawn grid is 12 wide for 24 map columns. The firing mark at map column index 2,
        // four rows above the bottom, becomes column 1, row 2, hence 1 + 12 * 2.
        Assert.Equal([1 + 12 * 2], data.spawnManager.areas[0].firingPoints);
        Assert.Equal("weights_0.bytes", Assert.Single(result.weightFiles).fileName);
        // The spawn cell is in plain view of the firing point, so its weight is the highest.
        Assert.Equal(255, result.weightFiles[0].bytes[0]);

        // Compiling and reading the record worked without templates. Building the objects needs
        // them, so they are registered only now.
        Assets.RegisterTemplate("Constructs/Crate", root =>
        {
            root.Add<SaveableObject>();
            root.Add(new LevelPhysicsObject { attachmentName = "physics" });
        });
        Assets.RegisterTemplate("Constructs/Sign", root => root.Add<Billboard>());
        Assert.True(LevelFile.TryRead("bank", result.levelBytes, null, out _, out var objects));
        Assert.Equal(2, objects.Count);
        Assert.True(objects[0].Get<LevelPhysicsObject>()!.ignoreMoving);
        // The two crate letters fill column indices 16 and 17 and make one object whose middle is
        // at 17 - 12 = 5. Row 35 is the fifth from the bottom, so its centre is at 4.5 - 20 =
        // -15.5.
        Assert.Equal(new System.Numerics.Vector3(5, -15.5f, 0), objects[0].Transform.Position);
    }

    public static TheoryData<string, Func<int, string>?, int, string> Mistakes => new()
    {
        { Header + "\nwobble: 3", null, 15, "unknown header key \"wobble\"" },
        { Header.Replace("goal: Walker 4", "goal: Walker four"), null, 9, "points needed" },
        { Header, r => r == 10 ? "...........?............" : Default(r), 26, "unknown map character '?'" },
        { Header, r => r == 35 ? ".....@..zz......cc...s.." : Default(r), 51, "firing column" },
        { Header, r => r == 20 ? "..@....................." : Default(r), 36, "does not stand on a floor" },
        { Header, r => r == 30 ? "......./................" : Default(r), 46, "the slope in column 8" },
        { Header, r => r == 0 ? "#########################" : Default(r), 16, "24 wide" },
        { Header.Replace("spawner z:", "spawner @:"), null, 12, "fixed meaning" },
        { Header.Replace("theme: Suburb\n", "name: ../escape\n"), null, 2, "not a plain file name" },
        { Header + "\nobject m: Lift moving run move=up:3 hit spin=2", Lifted, 15, "unknown moving option \"spin\"" },
        { Header + "\nobject m: Lift moving run move=sideways:3 hit", Lifted, 15, "move=<right|left|up|down>:<cells>" },
        { Header + "\nobject m: Lift moving run move=up:3 ease=wobbly hit", Lifted, 15, "ease is one of linear" },
        { Header + "\nobject m: Lift moving run move=up:3", Lifted, 15, "nothing sets this moving platform off" },
        { Header + "\nobject d: Door door area switch=q", Doored, 15, "switch=<letter> naming a declared object" },
        { Header + "\nobject d: Door door area switch=c\nobject q: Lamp plain", Doored, 15, "the door's switch 'c' is not in the map" },
    };

    /// <summary>
    /// Puts a three-cell platform into the map, so that the moving-platform cases have an object to
    /// go with their faulty options.
    /// </summary>
    private static string Lifted(int r) => r == 30 ? "..........mmm..........." : Default(r);

    /// <summary>
    /// Draws a door four cells high at column index 20. The crates are taken out, so that 'c' is
    /// declared in the header but missing from the map, as the last case needs.
    /// </summary>
    private static string Doored(int r)
    {
        var row = Default(r).Replace("cc", "..", StringComparison.Ordinal);
        return r is >= 32 and <= 35 ? row[..20] + "d" + row[21..] : row;
    }

    [Fact]
    public void A_lift_and_a_door_linked_to_its_switch_compile_into_records_that_read_back_in_place()
    {
        var header = Header + """

            object m: Lift moving run move=up:6 time=1.5 ease=back-out turn=-90 turn-loop=pingpong pivot=1 hits=0
            object l: Switch plain
            object d: Door door area switch=l
            """;
        // The door letter replaces one character in rows 32 to 35, so the rows keep their width of
        // 24 and the sign next to it in row 35 survives.
        string Row(int r) => r switch
        {
            20 => "....mmmm.......l........",
            >= 32 and <= 35 => Default(r)[..20] + "d" + Default(r)[21..],
            _ => Default(r),
        };
        var result = LevelCompiler.Compile("levels/lift.level", Source(header, Row));
        Assert.Empty(result.errors);

        Assets.RegisterTemplate("Constructs/Crate", root => root.Add<SaveableObject>().Object.Add(new LevelPhysicsObject { attachmentName = "physics" }));
        Assets.RegisterTemplate("Constructs/Sign", root => root.Add<Billboard>());
        Assets.RegisterTemplate("Constructs/Lift", root => root.Add<MovingPlatform>());
        Assets.RegisterTemplate("Constructs/Switch", root => root.Add<SaveableObject>());
        Assets.RegisterTemplate("Constructs/Door", root => root.Add<SaveableObject>());
        Assert.True(LevelFile.TryRead("lift", result.levelBytes, null, out _, out var objects));
        // Links between objects are resolved in a second pass over the complete list, because a
        // door can only be attached to its switch once both exist.
        foreach (var o in objects)
            o.OnDeserialized(objects);

        var lift = Assert.Single(objects.OfType<MovingPlatform>());
        Assert.Equal((PlatformMoveType.VERTICAL, 6, -90, 4, 1, 0), (lift.moveType, lift.moveAmount, lift.rotateAmount, lift.width, lift.offset, lift.maxActivationCount));
        // The header line has hits=0 but not the word hit, and the platform still reacts to
        // bullets.
        Assert.True(lift.bulletActivate);
        Assert.False(lift.autoActivatePosition);
        Assert.Equal((1.5f, Deadbounce.Game.Tween.EasingFunction.Back, Deadbounce.Game.Tween.EasingType.EaseOut), (lift.moveSettings.duration, lift.moveSettings.easing.easingFunction, lift.moveSettings.easing.easingType));
        // The header gives no count for the turning loop, and -1 is what is stored.
        Assert.Equal((-1, Deadbounce.Game.Tween.Ribbonlane.LoopType.PingPong), (lift.rotateSettings.loopCount, lift.rotateSettings.loopType));
        // The run covers columns 5-8; with the pivot on its third piece the platform stands on column 7.
        Assert.Equal(new System.Numerics.Vector3(-5.5f, -0.5f, 0), lift.Transform.Position);

        var door = objects.Single(o => o.Name.Contains("Door", StringComparison.Ordinal));
        var toggle = objects.Single(o => o.Name.Contains("Switch", StringComparison.Ordinal));
        Assert.Equal(toggle.Transform, door.Transform.Parent);
        // Column index 20 has its centre at 20.5 - 12 = 8.5. The four door rows are 4 to 7 from
        // the bottom, spanning -16 to -12, so the middle is -14.
        Assert.Equal(new System.Numerics.Vector3(8.5f, -14, 0), door.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_reported_with_its_file_and_line(string header, Func<int, string>? row, int line, string message)
    {
        var result = LevelCompiler.Compile("levels/bad.level", Source(header, row));
        Assert.False(result.success);
        Assert.Null(result.levelBytes);
        Assert.Contains(result.errors, e => e.ToString().StartsWith($"bad.level:{line}: ", StringComparison.Ordinal) && e.message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_map_of_the_wrong_height_names_the_size_it_needs()
    {
        var result = LevelCompiler.Compile("short.level", Header + "\nmap:\n....\n");
        // A wrong height must give this one error and no follow-up errors for the missing rows.
        Assert.Contains("needs 40 rows of 24 cells", Assert.Single(result.errors).ToString());
    }

    [Fact]
    public void The_example_in_the_format_document_compiles()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // The test runs from the build output folder, so it climbs until it meets the folder with
        // the solution file. If there is none, dir ends as null and the next read throws.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Deadbounce.sln")))
            dir = dir.Parent;
        var doc = File.ReadAllText(Path.Combine(dir!.FullName, "docs", "level-format.md"));
        // The offset of 4 skips the three backticks and the line break, so the source starts at
        // its comment line. The search depends on that heading being the block's first line and on
        // plain \\n line endings.
        var start = doc.IndexOf("```\n# The first bank shot", StringComparison.Ordinal) + 4;
        var source = doc[start..doc.IndexOf("```", start, StringComparison.Ordinal)];
        var result = LevelCompiler.Compile("example.level", source);
        Assert.Empty(result.errors);
        var data = LevelFile.ReadRecord("example", result.levelBytes!)!;
        Assert.Equal(6, data.destructibleGrid.gridSpaces.Count(c => c != 0));
        Assert.Contains(data.grid.gridSpaces, c => c == Deadbounce.Game.Level.Blocks.GridSpaceOrientation.Upper_Left_Angled);
    }

    [Fact]
    public void Two_areas_get_a_walking_path_between_their_firing_points_and_a_weight_file_each()
    {
        const string header = """
            theme: Docks
            areas: 2
            segment-width: 4
            goal: Walker 2
            spawner z: collection=Basic weights=Default
            path-off: 0:0>1
            """;
        // The second area adds eight columns, making rows 32 wide. It has two firing marks in the
        // same column, one on the ground and one on the ledge drawn in row 30, while the first
        // area has one.
        string Row(int r) => r switch
        {
            29 => "..........@.....................",
            30 => "..........##....................",
            33 => "..@.......@.............z.......",
            >= 34 => "################################",
            _ => "................................",
        };
        var result = LevelCompiler.Compile("docks.level", Source(header, Row));
        Assert.Empty(result.errors);
        var data = LevelFile.ReadRecord("docks", result.levelBytes!)!;
        Assert.Equal(2, data.path.collections);
        Assert.Equal((1, 2), (data.path[0].count, data.path[1].count));
        // The single firing point of the first area gets a path to each of the two in the second.
        // The header's path-off 0:0>1 names area 0, from point 0 to point 1, so the entry at index
        // 1 is the disabled one.
        Assert.Equal(2, data.path[0].paths.Length);
        Assert.False(data.path[0].paths[1].pathEnabled);
        // Weight files go by area, not by spawner: the map has one spawner letter and still yields
        // two files.
        Assert.Equal(["weights_0.bytes", "weights_1.bytes"], result.weightFiles.Select(f => f.fileName));
        Assert.Equal([1, 2], data.spawnManager.areas.Select(a => a.firingPoints.Length));
    }
}
