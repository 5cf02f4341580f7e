/*
 * Turns an address into the bytes of a file or an error text, the other of the two being null.
 * Download checks the address, starts Fetch and leaves its task with MainThread.When, which runs
 * the callback.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Platform;

/// <summary>Real HTTP downloads on a pool thread, handed back to the main thread between frames.</summary>
public sealed class HttpDownloadService : IDownloadService
{
    /// <summary>
    /// Shared so that connections are reused; its own timeout is off because each Fetch sets a
    /// limit through its token.
    /// </summary>
    private static readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 }) { Timeout = Timeout.InfiniteTimeSpan };

    public void Download(string url, TimeSpan timeout, long maxBytes, Action<byte[]?, string?> done)
    {
        if (!Links.IsOpenable(url, out var uri))
        {
            // A refused address is answered at once, before Download returns.
            done(null, $"\"{url}\" is not an http or https address");
            return;
        }
        var task = Fetch(uri!, timeout, maxBytes);
        MainThread.When(task, t => done(t.Result.Bytes, t.Result.Error));
    }

    public static async Task<(byte[]? Bytes, string? Error)> Fetch(Uri uri, TimeSpan timeout, long maxBytes)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            // Returns once the headers are in, so status and declared length are checked before
            // the body is read.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (null, $"the server answered {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > maxBytes)
                return (null, "the file is too large");
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var memory = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            while ((read = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
            {
                // A server may declare no length, so the bytes are counted too. With a limit of
                // 20000, 16384 and then 3616 bytes pass; one more fails.
                if (memory.Length + read > maxBytes)
                    return (null, "the file is too large");
                memory.Write(buffer, 0, read);
            }
            return (memory.ToArray(), null);
        }
        catch (OperationCanceledException)
        {
            return (null, "the download timed out");
        }
        catch (HttpRequestException e)
        {
            return (null, e.Message);
        }
    }
}
