/*
 * Checks that the level catalogue is baked together with the levels it lists, and that it follows
 * their changes. The tests write level and catalogue sources below a temporary root, call Bake and
 * read the resulting LevelsDirectory file back. Nothing but the files under that root carries over
 * from one Bake call to the next, so a second call shows how the baker treats its earlier output.
 */
using Deadbounce.Authoring.Bake;
using Deadbounce.Game.Level.Catalogue;

namespace Deadbounce.Authoring.Tests.Levels;

public sealed class LevelCatalogueBakeTests : IDisposable
{
    // One area of the game's 11-cell segments: (2 x 1 + 4) x 11 columns.
    private const int Width = 66;

    private static readonly string Level = "theme: Suburb\ncharacter: Gunner\nareas: 1\ngoal: Walker 2\nspawner z: collection=Basic weights=Default\nmap:\n" +
        string.Join("\n", Enumerable.Range(0, 40).Select(r => r switch
        {
            34 => "..@.....z".PadRight(Width, '.'),
            >= 36 => new string('#', Width),
            _ => new string('.', Width),
        })) + "\n";
    private const string Header = "theme Suburb: background=Far parallax=Near\ncharacter Gunner: weapon=Gun\n";

    private readonly string _root = Directory.CreateTempSubdirectory("catalogue-bake-test").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_catalogue_bakes_with_the_levels_and_bakes_again_when_a_listed_level_changes()
    {
        Write("content/levels/first.txt", Level);
        Write("content/levels/" + LevelsDirectorySource.fileName, Header + "map:\n  100 first\n");
        var output = Path.Combine(_root, "artifacts/content/LevelData/LevelsDirectory.bytes");

        Assert.Equal(0, Bake(out _));
        var baked = LevelsDirectoryFile.Read(File.ReadAllBytes(output));
        // The catalogue source names no goals: "Walker" comes from the level's own "goal: Walker
        // 2" line. Single also fails the test if the catalogue holds more or fewer than one level.
        Assert.Equal(["Walker"], baked._levels.Single().goalImages.Select(g => g._imageName));

        // The catalogue source stays as it was and the bake is not forced, so "Runner" can appear
        // only if a change in a listed level makes the catalogue bake again.
        Write("content/levels/first.txt", Level.Replace("Walker 2", "Runner 1", StringComparison.Ordinal));
        Assert.Equal(0, Bake(out _));
        Assert.Equal(["Runner"], LevelsDirectoryFile.Read(File.ReadAllBytes(output))._levels.Single().goalImages.Select(g => g._imageName));
    }

    [Fact]
    public void A_catalogue_naming_a_level_that_is_not_there_fails_the_bake_at_its_line()
    {
        Write("content/levels/" + LevelsDirectorySource.fileName, Header + "map:\n  100 missing\n");

        Assert.NotEqual(0, Bake(out var errors));
        Assert.Contains($"content/levels/{LevelsDirectorySource.fileName}:4:", errors, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_root, "artifacts/content/LevelData/LevelsDirectory.bytes")));
    }

    private int Bake(out string errors)
    {
        var sink = new StringWriter();
        var exit = new Baker(new BakeContext(_root), new StringWriter(), sink).Run(force: false);
        errors = sink.ToString();
        return exit;
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
