/*
 * Checks the level sources on disk and the suburb theme they are dressed in. Each source is
 * compiled, read into live objects and written out again, and the two byte arrays must match,
 * which ties the compiler, reader and writer to one format. Other tests break a source on purpose,
 * look up the theme's blocks, sound and plants, and build the level view to inspect the scene it
 * leaves. They all work on the static asset registry and runtime, which the constructor prepares
 * before each case.
 */
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Content.Themes.Suburb;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.RouteProps;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Tests.Level.Content;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the asset
/// registry and the runtime are static.
/// </summary>
[Collection("Runtime")]
public sealed class SuburbLevelsTests
{
    public SuburbLevelsTests()
    {
        Runtime.ResetAll();
        BakedSprites.Ensure();
        ContentAssets.Register();
    }

    /// <summary>
    /// A text file added to the folder becomes a test case by itself, here and in the play tests
    /// that borrow this list. Sorting keeps the case order independent of the file system.
    /// </summary>
    public static TheoryData<string> Levels() => new(Directory.GetFiles(LevelsFolder(), "*.txt").Select(Path.GetFileNameWithoutExtension).Order()!);

    /// <summary>
    /// Climbs from the test's output directory towards the drive root until a parent holds
    /// content/levels. Running the tests from outside the repository tree therefore ends in the
    /// exception.
    /// </summary>
    private static string LevelsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "levels");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("content/levels");
    }

    private static string SourceOf(string level) => Path.Combine(LevelsFolder(), level + ".txt");

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_compiles_loads_and_writes_back_to_the_same_bytes(string level)
    {
        var result = LevelCompiler.Compile(SourceOf(level));
        Assert.Empty(result.errors);
        var bytes = result.levelBytes!;
        // Bare constructs, so that drawing them (which grows walls at the level's edges) leaves the records as read.
        Assets.RegisterTemplate("Constructs/Wall", root => root.Add<Wall>());
        Assets.RegisterTemplate("Constructs/Billboard", root => root.Add<Billboard>());
        Assets.RegisterTemplate("Constructs/Platform", root => root.Add<PassthroughPlatform>());
        Assets.RegisterTemplate("Constructs/MovingPlatform", root => root.Add<MovingPlatform>());
        Assets.RegisterTemplate("Constructs/Text", root => root.Add<SaveableText>());
        foreach (var plain in PlainConstructs)
            Assets.RegisterTemplate("Constructs/" + plain, root => root.Add<SaveableObject>());
        Deadbounce.Content.Constructs.ConstructTemplates.Register();
        // A vent blows with its template's strength and writes that back; the source's record carries a bare vent's.
        Assets.RegisterTemplate("Constructs/Vent", root => root.Add<Vent>());

        using var reader = new BinaryReader(new MemoryStream(bytes), LevelRecords.Utf8);
        var data = new LevelData(reader);
        // The name table is read twice: once here to keep its order for writing, then again by the
        // object reader, so the position is put back. ToList matters, since a lazy query would
        // read its strings after the rewind.
        var tableAt = reader.BaseStream.Position;
        var names = Enumerable.Range(0, reader.ReadByte()).Select(_ => LevelRecords.ReadString(reader)).ToList();
        reader.BaseStream.Position = tableAt;
        var objects = LevelObjects.Read(reader, data.grid, null);
        // Nothing may be left over: a construct that reads too few bytes shows up here even if its
        // own fields look right.
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
        Assert.IsType<ThemeSettings>(data.themeSettings);

        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, LevelRecords.Utf8, leaveOpen: true))
        {
            // The order has to mirror the file: the level's own data, the four names, then the
            // objects. Each object is stored with its index in the original name table, so a
            // rebuilt table in another order would change the bytes.
            data.SerializeNonSettings(writer, false);
            foreach (var name in new[] { data.characterName, data.starSettingsName, data.themeSettingsName, data.bonusSettingsName })
                LevelRecords.WriteString(writer, name);
            LevelObjects.Write(writer, names, [.. objects.Select(o => (names.IndexOf(TemplateOf(o)), o))]);
        }
        Assert.Equal(bytes, memory.ToArray());
    }

    /// <summary>Constructs saved with no payload of their own: a bare object stands in for each.</summary>
    private static readonly string[] PlainConstructs = ["ExplosiveBarrel", "FuelCan", "BurnableFrame", "FixedFire"];

    /// <summary>Constructs read through the game's own templates, whose records drawing leaves alone.</summary>
    private static readonly string[] BuiltConstructs = ["Crate", "Boulder", "Switch", "Door", "ZombieTrap", "WallCrawler", "WallCrawlerPatrol"];

    /// <summary>
    /// Finds the name an object was stored under. Constructs with a type of their own are matched
    /// by type; the rest are known only by object name, with the "(Clone)" suffix removed. A new
    /// construct used in a level needs an arm or a list entry here, or the round trip throws.
    /// </summary>
    private static string TemplateOf(SaveableObject o) => o switch
    {
        Wall => "Wall",
        Billboard => "Billboard",
        PassthroughPlatform => "Platform",
        Vent => "Vent",
        MovingPlatform => "MovingPlatform",
        SaveableText => "Text",
        _ when PlainConstructs.Concat(BuiltConstructs).Contains(o.Object.Name.Replace("(Clone)", "")) => o.Object.Name.Replace("(Clone)", ""),
        _ => throw new InvalidOperationException($"no template for {o.Name}"),
    };

    [Fact]
    public void A_mistake_in_a_source_is_reported_at_its_file_and_line()
    {
        var file = SourceOf("suburb_01_bank_shot");
        var lines = File.ReadAllLines(file);
        var row = Array.FindIndex(lines, l => l.Contains('@'));
        lines[row + 1] = "##@" + lines[row + 1][3..];
        var result = LevelCompiler.Compile(file, string.Join('\n', lines));
        Assert.False(result.success);
        var error = Assert.Single(result.errors, e => e.line == row + 2);
        Assert.StartsWith($"suburb_01_bank_shot.txt:{row + 2}: ", error.ToString());
    }

    [Fact]
    public void The_suburb_blocks_have_a_sprite_for_every_shape_named_after_it()
    {
        var theme = ThemeSettings.LoadSettings(SuburbTheme.Name)!;
        foreach (var collection in new[] { theme.collection!, theme.destructibleCollection!, theme.destructibleCollectionDestroyed! })
        {
            // Value 0 is skipped and the count is an exclusive bound. A block's name has to end in
            // its shape, as "Themes/Suburb/Blocks/Top_Left" does for Top_Left.
            for (var v = 1; v < BlockCollection.orientationCount; v++)
            {
                var shape = (GridSpaceOrientation)v;
                Assert.EndsWith("/" + shape, collection.FirstBlock(shape)!.Name);
            }
        }
        Assert.NotSame(theme.collection!.FirstBlock(GridSpaceOrientation.Top_Left), theme.destructibleCollection!.FirstBlock(GridSpaceOrientation.Top_Left));
    }

    [Fact]
    public void Baked_sounds_load_by_path_and_the_suburb_plays_its_evening_loop()
    {
        Assert.NotNull(Assets.Load<Engine.Audio.AudioClip>("Sounds/bullet_fire"));
        Assert.True(ThemeSettings.LoadSettings(SuburbTheme.Name)!.ambientLoop!.Length > 5);
    }

    [Fact]
    public void The_suburb_foliage_holds_a_drawn_template_for_each_of_its_plants()
    {
        var foliage = Assets.Load<Game.Level.Decorations.FoliageSettings>(SuburbScenery.FoliagePath)!;
        Assert.Equal(4, foliage.foliagePrefabs.Length);
        Assert.All(foliage.foliagePrefabs, t => Assert.NotNull(t.GetInChildren<Engine.Rendering.SpriteRenderer>()!.sprite));
    }

    /// <summary>
    /// The numbers are the ladders and chutes expected in each level, so editing one of these
    /// sources can mean changing its row here.
    /// </summary>
    [Theory]
    [InlineData("suburb_01_bank_shot", 0, 0)]
    [InlineData("suburb_02_line_up", 1, 0)]
    [InlineData("suburb_03_open_the_wall", 0, 1)]
    public void The_level_view_dresses_a_baked_level(string level, int ladders, int chutes)
    {
        var view = LevelViewScene.Build(level)!;
        Assert.NotNull(view);
        // The section count is the grid width divided by the segment width, rounded up: a width of
        // 50 in segments of 16 gives 3 full sections and 1 partial, 4 in all.
        Assert.Equal(view.record.grid.width / view.settings.segmentWidth + (view.record.grid.width % view.settings.segmentWidth > 0 ? 1 : 0), view.sections.Count);
        Assert.NotEmpty(view.colliders);
        Assert.Contains(view.colliders, c => c.Object.Name == "angled_collider");
        var roots = Runtime.Scenes.Active.Roots.Where(r => r.Exists).ToList();
        Assert.Equal(ladders, roots.Count(r => r.Get<Ladder>() is not null));
        Assert.Equal(chutes, roots.Count(r => r.Get<Chute>() is not null));
        Assert.All(new[] { "hangings", "hangingsSolid", "foliage", "fences", "windows", "parallax" }, n => Assert.NotNull(Runtime.Scenes.Find(n)));
        Assert.InRange(view.camera.Transform.Position.X, view.route[0].position.X, view.route[0].position.X + 66);
    }
}
