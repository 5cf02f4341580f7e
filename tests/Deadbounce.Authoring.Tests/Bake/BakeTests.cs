/*
 * Runs the real baker on a throwaway content folder and checks what it bakes, skips, reports and
 * writes. A test lays out sources with Write, calls Bake, which also asserts the exit code, and
 * then reads the returned log, the error text or the files under artifacts. xUnit builds a new
 * instance for each test case, so each has its own _root, deleted in Dispose, and no bake sees
 * another test's output. The first test looks only at the baker's types and needs no files.
 */
using Deadbounce.Authoring.Art;
using Deadbounce.Authoring.Bake;
using Deadbounce.Engine.Resources;
using SkiaSharp;

namespace Deadbounce.Authoring.Tests.Bake;

public sealed class BakeTests : IDisposable
{
    private const string Palette = "outline #241A2E\nwood #D99447\nwood-shade #9A5F2E\nwood-rim #FFD27F\n";

    /// <summary>
    /// The pivot is in viewBox units from the top left: (50, 100) is the bottom centre.
    /// </summary>
    private const string Crate = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-pivot="50 100">
          <rect data-toon="wood" x="5" y="5" width="90" height="90" rx="8"/>
        </svg>
        """;

    private const string Puppet = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">
          <g data-sprite="Arm" data-pivot="20 20"><rect x="10" y="10" width="20" height="80" fill="$wood"/></g>
          <g data-sprite="Leg" data-pivot="150 100"><rect x="140" y="100" width="20" height="90" fill="$wood-shade"/></g>
        </svg>
        """;

    private readonly string _root = Directory.CreateTempSubdirectory("bake-test").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Every_kind_of_step_is_versioned_by_its_own_source_folder_and_the_shared_ones()
    {
        var kinds = typeof(Baker).Assembly.GetTypes().Where(t => typeof(IBakeStep).IsAssignableFrom(t) && !t.IsInterface).Select(Baker.FolderOf).Distinct().ToList();
        Assert.Contains("Audio", kinds);
        Assert.Contains("Levels", kinds);
        var versions = kinds.ToDictionary(k => k, Baker.VersionOf);
        // Stamped by the build: the shared folders' stamps, then the kind's own; an unstamped tool would give one identity to all.
        Assert.All(versions.Values, v => Assert.Equal(Baker.SharedFolders.Length + 1, v.Split('+').Length));
        Assert.Equal(kinds.Count, versions.Values.Distinct().Count());
        // All stamps but the last are shared: for a version "a+b+c", the one of "Audio" must start
        // with "a+b" too.
        Assert.All(versions.Values, v => Assert.StartsWith(string.Join('+', v.Split('+')[..^1]), versions["Audio"]));
    }

    [Fact]
    public void A_second_bake_redoes_only_what_changed()
    {
        Write("content/art/palette.txt", Palette);
        Write("content/art/Sprites/Crate.svg", Crate);
        Write("content/audio/knock.sound", "length 0.1\nlayer a\n  wave noise\n  envelope decay 0.05 sustain 0\n");

        // The knock accounts for one of the five steps, which is why four remain once it is
        // deleted.
        Assert.Contains("5 of 5 steps baked", Bake(out _));
        Assert.Contains("0 of 5 steps baked", Bake(out _));

        Write("content/audio/knock.sound", "length 0.2\nlayer a\n  wave noise\n  envelope decay 0.05 sustain 0\n");
        Assert.Contains("1 of 5 steps baked", Bake(out _));

        File.Delete(Path.Combine(_root, "content/audio/knock.sound"));
        Assert.Contains("0 of 4 steps baked", Bake(out _));
        Assert.False(File.Exists(Path.Combine(_root, "artifacts/content/Sounds/knock.wav")), "a removed source takes its output with it");
    }

    [Fact]
    public void Changing_one_art_source_renders_only_that_source_again()
    {
        Write("content/art/palette.txt", Palette);
        Write("content/art/Sprites/Crate.svg", Crate);
        Write("content/art/Figures/Puppet.svg", Puppet);
        Bake(out _);
        var cache = Path.Combine(_root, "artifacts/bake/sprites");
        var before = Directory.GetFiles(cache).ToDictionary(f => f, File.GetLastWriteTimeUtc);

        Write("content/art/Sprites/Crate.svg", Crate.Replace("rx=\"8\"", "rx=\"20\""));
        Bake(out _);

        // Exactly one file name survives: the changed crate got a new name and its old file is
        // gone, while the puppet's file keeps its name and its write time.
        var after = Directory.GetFiles(cache);
        Assert.Equal(2, after.Length);
        var kept = Assert.Single(after, before.ContainsKey);
        Assert.Equal(before[kept], File.GetLastWriteTimeUtc(kept));
        var index = SpriteAtlasIndex.Read(File.OpenRead(Path.Combine(_root, "artifacts/content", SpriteAtlasStep.IndexPath)));
        Assert.Equal(3, index.Sprites.Count);
    }

    [Fact]
    public void Sprites_are_padded_with_their_own_edge_and_premultiplied()
    {
        Write("content/art/palette.txt", Palette);
        Write("content/art/Sprites/Crate.svg", Crate);
        Write("content/art/Figures/Puppet.svg", Puppet);
        Bake(out _);

        var index = SpriteAtlasIndex.Read(File.OpenRead(Path.Combine(_root, "artifacts/content", SpriteAtlasStep.IndexPath)));
        Assert.True(index.Premultiplied);
        Assert.Equal(["Figures/Puppet/Arm", "Figures/Puppet/Leg", "Sprites/Crate"], index.Sprites.Select(s => s.Name));

        var crate = index["Sprites/Crate"];
        Assert.Equal((54, 54), (crate.Rect.Width, crate.Rect.Height));
        // Pivots come out as fractions of the sprite with y counted from the bottom, so the
        // crate's bottom centre is (0.5, 0).
        Assert.Equal(0.5f, crate.Pivot.X, 1e-4f);
        Assert.Equal(0, crate.Pivot.Y, 1e-4f);
        var arm = index["Figures/Puppet/Arm"];
        // The arm's rectangle spans x 10 to 30 and y 10 to 90, so its pivot at (20, 20) lies 10/20
        // across and 10/80 down, which is 0.875 from the bottom.
        Assert.Equal(0.5f, arm.Pivot.X, 0.05f);
        Assert.Equal(0.875f, arm.Pivot.Y, 0.03f);

        using var page = SKBitmap.Decode(Path.Combine(_root, "artifacts/content/Atlases", index.Pages[crate.Page].File));
        foreach (var sprite in index.Sprites)
        {
            var r = sprite.Rect;
            // Steps outward from the left edge at mid-height and diagonally from the last pixel in
            // the far corner; the padding met on the way must repeat the edge pixel it started
            // from.
            for (var pad = 1; pad <= SpriteAtlasStep.Padding; pad++)
            {
                Assert.Equal(page.GetPixel(r.X, r.Y + r.Height / 2), page.GetPixel(r.X - pad, r.Y + r.Height / 2));
                Assert.Equal(page.GetPixel(r.Right - 1, r.Bottom - 1), page.GetPixel(r.Right - 1 + pad, r.Bottom - 1 + pad));
            }
        }
        // Premultiplied channels cannot exceed alpha: a straight (255, 0, 0, 128) would fail here.
        for (var y = 0; y < page.Height; y++)
        {
            for (var x = 0; x < page.Width; x++)
            {
                var pixel = page.GetPixel(x, y);
                Assert.True(pixel.Red <= pixel.Alpha && pixel.Green <= pixel.Alpha && pixel.Blue <= pixel.Alpha);
            }
        }
    }

    [Theory]
    [InlineData("content/art/Sprites/Bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">\n<rect width=\"5\" height=\"5\" fill=\"#FF0000\"/>\n</svg>", 2, "not from the palette")]
    [InlineData("content/art/Sprites/Bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">\n\n<rect fill=\"$plum\"/>\n</svg>", 3, "'plum' is not in the palette")]
    [InlineData("content/art/Sprites/Bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\">\n<rect/>\n</svg>", 1, "needs a viewBox")]
    [InlineData("content/art/Sprites/Bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">\n<rect>\n</svg>", 3, "")]
    [InlineData("content/art/Figures/Bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">\n<g/>\n<rect data-toon=\"wood\" data-sprite=\"Arm\" data-slice=\"1 2\" width=\"5\" height=\"5\"/>\n</svg>", 3, "data-slice needs 4 numbers")]
    [InlineData("content/art/Figures/Bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">\n<g data-sprite=\"Empty\"/>\n</svg>", 2, "sprite Figures/Bad/Empty draws nothing")]
    [InlineData("content/audio/bad.sound", "length 1\n\nlayer a\n  wave kazoo\n", 4, "unknown wave 'kazoo'")]
    public void A_bad_source_fails_the_bake_with_file_and_line(string file, string text, int line, string message)
    {
        Write("content/art/palette.txt", Palette);
        Write(file, text);

        var errors = "";
        Assert.Contains("1 failed", Bake(out errors, expectedExit: 1));
        Assert.StartsWith($"{file}:{line}: ", errors);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void A_language_sheet_that_is_not_utf8_is_reported_on_its_line()
    {
        // This call is here for the folder it creates, which WriteAllBytes would not do; the file
        // itself is overwritten next.
        Write("content/languages/en.txt", "");
        File.WriteAllBytes(Path.Combine(_root, "content/languages/en.txt"), [.. "key\tvalue\nbadge\tÄ\n"u8, 0xFF, (byte)'\n']);

        Bake(out var errors, expectedExit: 1);
        Assert.StartsWith("content/languages/en.txt:3: not valid UTF-8", errors);
    }

    [Fact]
    public void Concurrent_bakes_take_turns_and_agree()
    {
        Write("content/art/palette.txt", Palette);
        Write("content/art/Sprites/Crate.svg", Crate);

        var results = new string[3];
        Parallel.For(0, results.Length, i => results[i] = Bake(out _));

        // One bake does all the work and the other two find it current; bakes that overlapped
        // could show a second full count or a partial one.
        Assert.Single(results, r => r.Contains("4 of 4 steps baked"));
        Assert.Equal(2, results.Count(r => r.Contains("0 of 4 steps baked")));
    }

    /// <summary>
    /// Runs a new Baker over the test's folder without forcing, so that unchanged steps can be
    /// skipped, and returns its log. The error text doubles as the assertion's message, so an
    /// unexpected failure shows its cause.
    /// </summary>
    private string Bake(out string errors, int expectedExit = 0)
    {
        var log = new StringWriter();
        var errorLog = new StringWriter();
        var exit = new Baker(new BakeContext(_root), log, errorLog).Run(force: false);
        errors = errorLog.ToString();
        Assert.True(exit == expectedExit, errors);
        return log.ToString();
    }

    /// <summary>
    /// Takes a path relative to _root, creates missing folders and replaces an existing file, which
    /// is how the tests change a source.
    /// </summary>
    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
