using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Level.Updates;

/// <summary>Downloads the update file from the level-data host. The address is a setting; empty means no download.</summary>
public static class LevelServerUpdate
{
    public const string fileName = "level_data.bytes";

    /// <summary>Room for one entry of every 16-bit level id, twice over.</summary>
    public const long maxBytes = 8 + 2 * 8 * 65536;

    public static string address = "";
    public static TimeSpan timeout = TimeSpan.FromSeconds(10);

    /// <summary>Starts the download; false when no address is set, and then neither callback runs.</summary>
    public static bool LoadFile(Action<byte[]> success, Action fail)
    {
        if (string.IsNullOrWhiteSpace(address))
            return false;
        PlatformServices.Downloads.Download(address.TrimEnd('/') + "/" + fileName, timeout, maxBytes, (bytes, error) =>
        {
            if (bytes is not null)
            {
                success(bytes);
                return;
            }
            Log.Warning("Failed to download level file: " + error);
            fail();
        });
        return true;
    }
}
