namespace Deadbounce.Engine.Platform;

public interface IDownloadService
{
    /// <summary>Fetches a whole file; <paramref name="done"/> gets the bytes or an error, on the main thread.</summary>
    void Download(string url, TimeSpan timeout, long maxBytes, Action<byte[]?, string?> done);
}
