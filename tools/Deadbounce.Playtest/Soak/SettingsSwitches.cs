using Deadbounce.Content.StandIns;
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Meta.Startup;

namespace Deadbounce.Playtest.Soak;

/// <summary>
/// Rewrites the stand-ins' switches in the settings file as a tester would by hand, now and then with a word that is
/// no switch, and sets or clears the level update host.
/// </summary>
public static class SettingsSwitches
{
    public const string UpdateAddressKey = "levelUpdateAddress";

    private static readonly string[] Keys = [StandInServices.BillingKey, StandInServices.AdsKey, StandInServices.NotificationsKey];

    public static void Write(string folder, Random random)
    {
        var path = Path.Combine(folder, SettingsFile.fileName);
        var lines = File.Exists(path) ? File.ReadAllLines(path).ToList() : [];
        foreach (var key in Keys)
        {
            var value = random.Next(8) == 0 ? "sometimes" : StandInServices.Name(Enum.GetValues<StandInMode>()[random.Next(3)]);
            Set(lines, key, value);
        }
        // The update host set or cleared; whatever asks it is answered by the soak's own download service, never a network.
        Set(lines, UpdateAddressKey, random.Next(2) == 0 ? "" : "http://127.0.0.1:9/levels");
        File.WriteAllLines(path, lines);
    }

    private static void Set(List<string> lines, string key, string value)
    {
        var line = lines.FindIndex(l => l.StartsWith(key + "=", StringComparison.Ordinal));
        if (line >= 0)
            lines[line] = key + "=" + value;
        else
            lines.Add(key + "=" + value);
    }
}
