namespace Deadbounce.Authoring.Bake;

/// <summary>
/// An exclusive lock on the bake, so that projects built in parallel that each start a bake run one after
/// the other; the later ones find everything current and return at once. The operating system releases it if the
/// process dies.
/// </summary>
public sealed class BakeLock : IDisposable
{
    private readonly FileStream _stream;

    private BakeLock(FileStream stream) => _stream = stream;

    public static BakeLock Acquire(string directory, TimeSpan timeout, TextWriter log)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, "bake.lock");
        var deadline = DateTime.UtcNow + timeout;
        var told = false;
        while (true)
        {
            try
            {
                return new BakeLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                if (!told)
                    log.WriteLine("bake: waiting for another bake to finish");
                told = true;
                Thread.Sleep(100);
            }
        }
    }

    public void Dispose() => _stream.Dispose();
}
