/*
 * Runs the whole baker on small level sources written as text, then checks the exit code, the
 * error text and the files on disk. Each test writes a source below its own temporary root, bakes
 * that root and looks under artifacts/content. xUnit builds a new instance for each test, so the
 * roots are separate and Dispose removes them one by one.
 */
using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Tests.Levels;

public sealed class LevelBakeTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("level-bake-test").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>One area of the default segment width: 66 columns.</summary>
    private static string Source(string floorRow)
    {
        // Rows count from 0: row 34 is the caller's, row 35 stays empty and rows 36 to 39 are
        // solid ground. PadRight fills a short row but does not cut one longer than 66.
        var rows = Enumerable.Range(0, 40).Select(r => r switch
        {
            34 => floorRow.PadRight(66, '.'),
            >= 36 => new string('#', 66),
            _ => new string('.', 66),
        });
        return "theme: Suburb\nareas: 1\ngoal: Walker 2\nspawner z: collection=Basic weights=Default\nmap:\n" + string.Join("\n", rows) + "\n";
    }

    [Fact]
    public void A_level_source_bakes_to_its_level_file_and_weights()
    {
        Write("content/levels/first.txt", Source("..@.....z..............."));
        var exit = new Baker(new BakeContext(_root), new StringWriter(), new StringWriter()).Run(force: false);
        Assert.Equal(0, exit);
        Assert.True(File.Exists(Path.Combine(_root, "artifacts/content/LevelData/first.bytes")));
        // GetFiles throws when the folder does not exist, so a bake without weights fails the test
        // in that case too.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(_root, "artifacts/content/LevelData/SpawnWeights/first")));
    }

    [Fact]
    public void A_mistake_fails_the_bake_at_its_file_and_line_and_writes_nothing()
    {
        // A firing point inside the blocks, on the 35th row of the map after five header lines.
        var rows = Source("").Split('\n').ToList();
        rows[5 + 34] = "##@".PadRight(66, '#');
        Write("content/levels/broken.txt", string.Join('\n', rows));
        var errors = new StringWriter();
        var exit = new Baker(new BakeContext(_root), new StringWriter(), errors).Run(force: false);
        Assert.NotEqual(0, exit);
        Assert.Contains("content/levels/broken.txt:40:", errors.ToString());
        Assert.False(File.Exists(Path.Combine(_root, "artifacts/content/LevelData/broken.bytes")));
    }

    [Fact]
    public void A_segment_width_that_the_game_s_dimensions_do_not_have_fails_the_bake_at_its_line()
    {
        // The game loads "Areas1", of segment width 11; a level laid out for 4 would spawn and frame all wrong.
        var rows = Enumerable.Range(0, 40).Select(r => r >= 36 ? new string('#', 24) : r == 34 ? "..@....." : "");
        Write("content/levels/narrow.txt", "theme: Suburb\nareas: 1\nsegment-width: 4\ngoal: Walker 2\nmap:\n" + string.Join("\n", rows) + "\n");
        var errors = new StringWriter();

        Assert.NotEqual(0, new Baker(new BakeContext(_root), new StringWriter(), errors).Run(force: false));
        Assert.Contains("content/levels/narrow.txt:3: base settings \"Areas1\" have 1 areas of width 11, not 1 of 4", errors.ToString());
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
