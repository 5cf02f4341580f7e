using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Playtest.Soak;

/// <summary>
/// The download service as an unreliable network would be, and never a real one: offline (every request fails at
/// once), silent (no answer ever comes) or garbled (an answer of random bytes). The soak sends nothing anywhere.
/// </summary>
public sealed class SoakDownloads(Random random) : IDownloadService
{
    public enum Mode
    {
        Offline,
        Silent,
        Garbled,
    }

    public Mode mode = Mode.Offline;

    public int requests { get; private set; }

    public void Download(string url, TimeSpan timeout, long maxBytes, Action<byte[]?, string?> done)
    {
        requests++;
        switch (mode)
        {
            case Mode.Offline:
                MainThread.Post(() => done(null, "the network is unreachable"));
                break;
            case Mode.Garbled:
                var bytes = new byte[random.Next(0, (int)Math.Clamp(maxBytes, 1, 4096))];
                random.NextBytes(bytes);
                MainThread.Post(() => done(bytes, null));
                break;
        }
    }
}
