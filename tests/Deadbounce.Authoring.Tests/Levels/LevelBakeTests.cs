using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Tests.Levels;

public sealed class LevelBakeTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("level-bake-test").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string Source(string floorRow)
    {
        var rows = Enumerable.Range(0, 40).Select(r => r switch
        {
            34 => floorRow,
            >= 36 => "########################",
            _ => "........................",
        });
        return "theme: Suburb\nareas: 1\nsegment-width: 4\ngoal: Walker 2\nspawner z: collection=Basic weights=Default\nmap:\n" + string.Join("\n", rows) + "\n";
    }

    [Fact]
    public void A_level_source_bakes_to_its_level_file_and_weights()
    {
        Write("content/levels/first.txt", Source("..@.....z..............."));
        var exit = new Baker(new BakeContext(_root), new StringWriter(), new StringWriter()).Run(force: false);
        Assert.Equal(0, exit);
        Assert.True(File.Exists(Path.Combine(_root, "artifacts/content/LevelData/first.bytes")));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(_root, "artifacts/content/LevelData/SpawnWeights/first")));
    }

    [Fact]
    public void A_mistake_fails_the_bake_at_its_file_and_line_and_writes_nothing()
    {
        // A firing point inside the blocks, on the 35th row of the map after six header lines.
        var rows = Source("").Split('\n').ToList();
        rows[6 + 34] = "##@#####################";
        Write("content/levels/broken.txt", string.Join('\n', rows));
        var errors = new StringWriter();
        var exit = new Baker(new BakeContext(_root), new StringWriter(), errors).Run(force: false);
        Assert.NotEqual(0, exit);
        Assert.Contains("content/levels/broken.txt:41:", errors.ToString());
        Assert.False(File.Exists(Path.Combine(_root, "artifacts/content/LevelData/broken.bytes")));
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
