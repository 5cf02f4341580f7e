namespace Deadbounce.Engine.Platform;

/// <summary>
/// Holds a data folder for one running copy of the game: a second copy on the same folder would save over the first's
/// progress. The lock is an open file that the system releases when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".running";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The folder's lock, or null when another running copy holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // Where the share mode is only advisory, a byte-range lock holds against a second process too.
            if (!OperatingSystem.IsMacOS())
                file.Lock(0, 1);
            return new DataFolderLock(file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
