/*
 * Checks the binary level format by building small files byte by byte and passing them through
 * LevelFile.TryRead and the matching writers. Record gives the level data, File adds a table of
 * template names and three objects, and the tests compare parsed fields, rewritten bytes or the
 * logged error. Damaged input has one contract: TryRead returns false and logs exactly one error
 * instead of throwing. Templates and settings named in the bytes come from the static asset
 * registry, which the constructor refills before each test.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Tests.Level;

/// <summary>
/// Runtime and Assets are static, and xUnit does not run classes of one collection in parallel, so
/// this keeps another test class from clearing the registry halfway through a test.
/// </summary>
[Collection("Runtime")]
public sealed class LevelFileTests
{
    public LevelFileTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
        Assets.Register("SpawnSettings/Tiny", () => new LevelBaseSettings { areas = 1, segmentWidth = 4 });
        Assets.RegisterTemplate("Constructs/Crate", root =>
        {
            root.Add<SaveableObject>();
            // The flag is set here because the physics attachment in File carries only two flags;
            // the reading test can then see that the third keeps its template value.
            root.Add(new LevelPhysicsObject { attachmentName = "physics", dontDeactivate = true });
        });
        Assets.RegisterTemplate("Constructs/Sign", root => root.Add<Billboard>());
    }

    /// <summary>Sections 1 to 7 of a small level, field by field from the format table.</summary>
    private static Bytes Record() => new Bytes()
        .I32(2).I32(1).I32(1).U16(1).U16(0).U8(8)
        .I32(2).I32(1).I32(1).U16(0)
        .Str("Tiny").I32(1)
            .Str("Tiny").Floats(0, 1, 0, 1).U8(3).U16(2).U16(13).U16(14).U16(0).U16(0)
            .Str("lvl").I32(1).I32(2).I32(0).I32(0)
            .Str("coll").Str("w").Str("").I32(5).I32(2).Bool(true)
        .I32(1).Str("Walker").I32(4)
        .Str("").F32(1.5f).U8(1).U8(1).I32(13)
        .Str("Tiny").I32(1).Str("").I32(1).I32(3).I32(0)
        .I32(1).Str("Puppy").I32(1).I32(2)
        .F32(1.3f).F32(1.1f).Bool(false).Bool(true).Bool(false).Bool(true).I32(4)
        .Str("Hero").Str("").Str("Suburb").Str("");

    /// <summary>
    /// In order: parent number 3, local position, rotation, no attachments, width 3, height 2.
    /// Parent numbers count from one, so 3 means objects[2] and 0 means no parent.
    /// </summary>
    private static byte[] SignRecord() => new Bytes().U16(3).Floats(0.5f, 0, 0).Floats(0, 0, 0, 1).I32(0).I32(3).I32(2).ToArray();

    /// <summary>The whole file: a crate with an unknown and a physics attachment, a sign listed before its parent, a crate of version 0.</summary>
    private static byte[] File()
    {
        var b = Record();
        // Two template names, then the object count in 16 bits. Each object starts with an index
        // into the names and a version byte.
        b.U8(2).Str("Crate").Str("Sign").U16(3);
        // An attachment has a name, a version byte and a length that includes its own four bytes,
        // so 4 + 3 covers three payload bytes. The length lets the reader step over the unknown
        // attachment and still find the physics one.
        b.U8(0).U8(1).U16(0).Floats(1, 2, 0).Floats(0, 0, 0, 1).I32(2)
            .Str("unknown").U8(0).I32(4 + 3).U8(9).U8(9).U8(9)
            .Str("physics").U8(0).I32(4 + 2).Bool(true).Bool(true);
        // The parent is the object after this one, so parents can only be linked once the later
        // objects exist.
        b.U8(1).U8(1).Raw(SignRecord());
        // A version 0 object has no attachment count after its rotation, so the file ends right
        // here.
        b.U8(0).U8(0).U16(0).Floats(5, 5, 0).Floats(0, 0, 0, 1);
        return b.ToArray();
    }

    [Fact]
    public void A_level_built_from_the_format_table_reads_back()
    {
        using var log = new LogCapture();
        Assert.True(LevelFile.TryRead("hand", File(), null, out var data, out var objects));
        Assert.Empty(log.Errors);
        Assert.NotNull(data);
        Assert.Equal(8, (int)data.grid.gridSpaces[0]);
        Assert.Equal(2, data.destructibleGrid.width);
        var spawner = Assert.Single(data.spawnManager.zombieSpawns);
        Assert.Equal([13, 14], spawner.spawns.SegmentIndices(0));
        Assert.True(spawner.spawnsRepeat);
        Assert.Equal((5, 2), (spawner.spawnCount, spawner.continueCount));
        Assert.Equal(2, spawner.areas[0].segment0Spawns);
        Assert.Equal(4, Assert.Single(data.spawnManager.zombieGoals).needed);
        Assert.Equal(1.5f, data.spawnManager.difficultyModifier);
        Assert.Equal([13], data.spawnManager.areas[0].firingPoints);
        Assert.Equal(3, data.path[0, 0]);
        Assert.Equal(13 + 12 * 2, data.path.GetFiringPointsList(0)[0]);
        Assert.Equal(2, Assert.Single(data.levelGoals).spawnCount);
        Assert.Equal((1.3f, 1.1f, 4), (data.threeStarPercent, data.twoStarPercent, data.finalShots));
        Assert.True(data.tutorialExplosionPowerup && data.overrideSingleScreenSettings && !data.freeContinues);
        Assert.Equal(("Hero", "Suburb"), (data.characterName, data.themeSettingsName));

        Assert.Equal(3, objects.Count);
        var physics = objects[0].Get<LevelPhysicsObject>()!;
        Assert.True(physics.ignoreMoving && physics.dontDestroy && physics.dontDeactivate);
        Assert.Equal(new Vector3(1, 2, 0), objects[0].Transform.Position);
        var sign = Assert.IsType<Billboard>(objects[1]);
        Assert.Equal((3, 2), (sign.width, sign.height));
        Assert.Same(objects[2].Transform, sign.Transform.Parent);
        // The stored position is local: 0.5 on a parent at (5, 5, 0) gives 5.5 in world space.
        Assert.Equal(new Vector3(5.5f, 5, 0), sign.Transform.Position);
    }

    [Fact]
    public void Written_bytes_match_the_format_table()
    {
        var record = Record().ToArray();
        Assert.True(LevelFile.TryRead("hand", File(), null, out var data, out var objects));
        using var memory = new MemoryStream();
        var writer = new BinaryWriter(memory);
        // This call leaves out the four closing names, so the loop adds them by hand and the whole
        // of Record can be compared. BinaryWriter passes its writes straight to the MemoryStream,
        // so no flush is needed.
        data!.SerializeNonSettings(writer, false);
        foreach (var name in new[] { "Hero", "", "Suburb", "" })
            writer.Write(name);
        Assert.Equal(record, memory.ToArray());

        using var sign = new MemoryStream();
        objects[1].SerializeData(new BinaryWriter(sign));
        Assert.Equal(SignRecord(), sign.ToArray());

        using var crate = new MemoryStream();
        objects[0].SerializeData(new BinaryWriter(crate));
        // The unknown attachment was dropped on reading, so one is left, and physics is now
        // written as version 1 with three flags, hence 4 + 3. The template index and object
        // version are not part of what SerializeData writes.
        var expected = new Bytes().U16(0).Floats(1, 2, 0).Floats(0, 0, 0, 1).I32(1).Str("physics").U8(1).I32(4 + 3).Bool(true).Bool(true).Bool(true);
        Assert.Equal(expected.ToArray(), crate.ToArray());
    }

    [Fact]
    public void A_record_written_and_read_back_keeps_everything_with_the_grid_padded()
    {
        Assert.True(LevelFile.TryRead("hand", File(), null, out var data, out _));
        // Zero does not survive the round trip: it is read back as 2.
        data!.finalShots = 0;
        using var memory = new MemoryStream();
        data.Serialize(new BinaryWriter(memory));
        var back = LevelFile.ReadRecord("again", memory.ToArray())!;
        Assert.Equal((12, 11), (back.grid.width, back.grid.height));
        Assert.Equal(2, back.finalShots);
        Assert.Equal(data.path[0, 0], back.path[0, 0]);
        Assert.Equal("Suburb", back.themeSettingsName);
        var copy = new LevelData(data);
        // Width 2 shows that Serialize padded only its output to 12 by 11 and left the grid of the
        // source record alone.
        Assert.Equal(2, copy.grid.width);
        Assert.NotSame(data.spawnManager, copy.spawnManager);
    }

    [Fact]
    public void A_cut_file_gives_one_error_naming_the_level_at_every_length()
    {
        var file = File();
        // Runs from an empty file to one byte short of the full one, so the cut falls at each
        // possible place in the record, the name table and the objects.
        for (var length = 0; length < file.Length; length++)
        {
            using var log = new LogCapture();
            Assert.False(LevelFile.TryRead("cut", file[..length], null, out _, out var objects));
            // Objects read before the cut must not leak out: the list comes back empty, not half
            // filled.
            Assert.Empty(objects);
            var error = Assert.Single(log.Errors);
            Assert.StartsWith("Level \"cut\":", error);
        }
    }

    [Fact]
    public void Mutated_files_load_or_give_one_error_and_nothing_worse()
    {
        var file = File();
        // The fixed seed replays the same damage on each run, so a failing round can be
        // reproduced.
        var random = new Random(7);
        for (var round = 0; round < 3000; round++)
        {
            var bytes = (byte[])file.Clone();
            // One to three bytes change. A new value may equal the old one or still be valid, so a
            // load may succeed; the test only asks that the result and the error count agree, and
            // an exception would fail it.
            for (var k = random.Next(1, 4); k > 0; k--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            using var log = new LogCapture();
            var ok = LevelFile.TryRead("mutant", bytes, null, out _, out _);
            Assert.Equal(ok ? 0 : 1, log.Errors.Count);
        }
    }

    /// <summary>
    /// Repeats the damage on a file made by LevelCompiler, which holds a larger map with two areas,
    /// a spawner and a crate.
    /// </summary>
    [Fact]
    public void A_compiled_two_area_level_survives_cuts_and_mutations_the_same_way()
    {
        var rows = Enumerable.Range(0, 40).Select(r => r switch
        {
            29 => "..........@.....................",
            30 => "..........##....................",
            33 => "..@.......@...........cc.z......",
            >= 34 => "#####%%#########################",
            _ => "................................",
        });
        // The letters z and c in the map rows refer to the spawner and object declared under those
        // letters here.
        var source = "theme: Docks\nareas: 2\nsegment-width: 4\ngoal: Walker 2\nitem: Puppy 1 1\n"
            + "spawner z: collection=Basic weights=Default\nobject c: Crate prop run\nmap:\n" + string.Join("\n", rows);
        var file = Deadbounce.Game.Level.Authoring.LevelCompiler.Compile("docks.level", source).levelBytes!;
        // The undamaged file must load first, or the rounds below could pass on errors that have
        // nothing to do with the damage.
        Assert.True(LevelFile.TryRead("docks", file, null, out _, out _));
        var random = new Random(11);
        for (var round = 0; round < 3000; round++)
        {
            // One round in three cuts the file and the others change bytes in a copy. Both the
            // slice and the clone are new arrays, so the source file stays intact for the next
            // round.
            var bytes = round % 3 == 0 ? file[..random.Next(file.Length)] : (byte[])file.Clone();
            if (round % 3 != 0)
            {
                for (var k = random.Next(1, 4); k > 0; k--)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }
            using var log = new LogCapture();
            var ok = LevelFile.TryRead("docks", bytes, null, out _, out _);
            Assert.Equal(ok ? 0 : 1, log.Errors.Count);
        }
    }

    /// <summary>
    /// Three 32-bit integers open the grid, so offset 4 is the second of them and the 16-bit cell
    /// count sits at offset 12. The expected text shows that the check on that field refused the
    /// file, not a later read running out of bytes.
    /// </summary>
    [Theory]
    [InlineData(4, "grid size")]
    [InlineData(12, "grid cells")]
    public void Huge_sizes_and_counts_are_refused_before_anything_is_allocated(int offset, string expected)
    {
        var bytes = File();
        if (offset == 4)
            BitConverter.GetBytes(1_000_000).CopyTo(bytes, 4);
        else
            BitConverter.GetBytes((ushort)60000).CopyTo(bytes, 12);
        using var log = new LogCapture();
        Assert.False(LevelFile.TryRead("big", bytes, null, out _, out _));
        Assert.Contains(expected, Assert.Single(log.Errors));
    }

    [Fact]
    public void A_missing_template_or_one_without_a_saved_object_stops_the_load()
    {
        // Registering the path again replaces the constructor's Sign template, so the file now
        // names a template that exists but has no SaveableObject on it.
        Assets.RegisterTemplate("Constructs/Sign", root => root.Add<LevelTestMarker>());
        using var log = new LogCapture();
        Assert.False(LevelFile.TryRead("hand", File(), null, out _, out _));
        Assert.Contains("no saved-object component", Assert.Single(log.Errors));
    }

    private sealed class LevelTestMarker : Component;

    [Fact]
    public void A_moving_platform_record_round_trips_and_a_tween_without_a_finite_time_is_refused()
    {
        Assets.RegisterTemplate("Constructs/Lift", root => root.Add<MovingPlatform>());
        var lift = Assets.Load<Template>("Constructs/Lift")!.Clone().Get<MovingPlatform>()!;
        lift.moveType = PlatformMoveType.VERTICAL;
        lift.moveAmount = 6;
        lift.moveSettings.duration = 1.5f;
        lift.width = 4;
        lift.maxActivationCount = 2;
        using var memory = new MemoryStream();
        lift.SerializeData(new BinaryWriter(memory));
        // Parent 2, position 12, rotation 16 and attachment count 4 make 34 bytes, and the
        // platform's own fields add 54, for 88 in all.
        Assert.Equal(2 + 12 + 16 + 4 + 1 + 4 + 15 + 4 + 15 + 4 + 4 + 3 + 4, memory.Length);

        // One template name and one object with index 0 and version 1. The lift record goes last,
        // which lets the offset below be counted back from the end.
        var file = new Bytes().Raw(Record().ToArray()).U8(1).Str("Lift").U16(1).U8(0).U8(1).Raw(memory.ToArray()).ToArray();
        Assert.True(LevelFile.TryRead("lift", file, null, out _, out var objects));
        var back = Assert.IsType<MovingPlatform>(Assert.Single(objects));
        Assert.Equal((PlatformMoveType.VERTICAL, 6, 1.5f, 4, 2), (back.moveType, back.moveAmount, back.moveSettings.duration, back.width, back.maxActivationCount));

        // The duration starts 41 bytes into the lift record, two bytes into its first 15-byte
        // block. A field added before it changes both this sum and the length checked above.
        var durationAt = file.Length - memory.Length + 2 + 12 + 16 + 4 + 1 + 4 + 2;
        // NaN compares false with any number, so a check such as duration < 0 would not catch it.
        BitConverter.GetBytes(float.NaN).CopyTo(file, durationAt);
        using var log = new LogCapture();
        Assert.False(LevelFile.TryRead("lift", file, null, out _, out _));
        Assert.Contains("tween of duration", Assert.Single(log.Errors));
    }
}
