using System.Globalization;
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Playtest.Soak;

/// <summary>
/// The copy that the save check kills: it saves the game's save file and the preferences in a loop, each save one
/// count on from the last, and says "saved N" once both files hold N. It holds the data folder's lock as the game does.
/// </summary>
public static class SaveLoop
{
    public const string CountKey = "soakSaves";
    public const string ProgressFile = "soakprogress";
    public const string PreferencesFile = "preferences.txt";

    /// <summary>Enough other values that a save takes long enough to be killed in the middle of.</summary>
    public const int FillerValues = 400;

    public static int Run(string folder, int seed)
    {
        PlatformServices.DataFolder = folder;
        // Held as the game holds it; the system lets it go however the process ends.
        using var held = DataFolderLock.TryAcquire(folder);
        if (held is null)
        {
            Console.WriteLine("locked");
            return 3;
        }
        var random = new Random(seed);
        var preferences = new FilePreferenceStore(Path.Combine(folder, PreferencesFile));
        var save = new ObfuscatedFile(ProgressFile);
        var count = Math.Max(save.GetInt(CountKey, 0), preferences.GetInt(CountKey, 0));
        Console.WriteLine("ready");
        while (true)
        {
            count++;
            for (var i = 0; i < FillerValues; i++)
            {
                var text = "level " + i.ToString(CultureInfo.InvariantCulture) + " best " + random.Next().ToString(CultureInfo.InvariantCulture);
                save.SetString("filler" + i.ToString(CultureInfo.InvariantCulture), text);
                preferences.SetString("filler" + i.ToString(CultureInfo.InvariantCulture), text);
            }
            preferences.SetInt(CountKey, count);
            preferences.Save();
            save.SetInt(CountKey, count);
            save.Save();
            Console.WriteLine("saved " + count.ToString(CultureInfo.InvariantCulture));
        }
    }
}
