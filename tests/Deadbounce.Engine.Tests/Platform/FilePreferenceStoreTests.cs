/*
 * Checks that FilePreferenceStore brings saved values back through its file, and that a file it
 * cannot fully read counts as empty.
 */
using Deadbounce.Engine.Platform;

namespace Deadbounce.Engine.Tests.Platform;

[Collection("Runtime")]
public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "deadbounce-prefs", Guid.NewGuid().ToString("N"));

    public FilePreferenceStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string File => Path.Combine(_folder, "preferences.txt");

    [Fact]
    public void Values_come_back_in_the_next_run_and_the_write_leaves_no_temporary_file()
    {
        var store = new FilePreferenceStore(File);
        store.SetInt("sound", 0);
        // The equals sign, backslash and line break would each upset a plain key=value line, so
        // they must be escaped on writing.
        store.SetString("name", "a=b\\c\nd");
        store.Save();

        var again = new FilePreferenceStore(File);

        Assert.Equal(0, again.GetInt("sound", 1));
        Assert.Equal("a=b\\c\nd", again.GetString("name"));
        Assert.Equal(["preferences.txt"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("sound=i0\nbroken line without a value kind\n")]
    [InlineData("sound=i0\nname=s\\q\n")]
    [InlineData("=i1\n")]
    public void A_damaged_file_gives_the_defaults(string text)
    {
        // Written in full because the File property above hides the class.
        System.IO.File.WriteAllText(File, text);

        var store = new FilePreferenceStore(File);

        // Two of the files hold a readable sound=i0, so the default 1 shows that one bad line
        // discards everything.
        Assert.Equal(1, store.GetInt("sound", 1));
        Assert.False(store.HasKey("name"));
    }
}
