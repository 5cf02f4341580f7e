using Deadbounce.Content.StandIns;
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Meta.Startup;

namespace Deadbounce.Playtest.Soak;

/// <summary>Rewrites the stand-ins' switches in the settings file as a tester would by hand, now and then with a word that is no switch.</summary>
public static class SettingsSwitches
{
    private static readonly string[] Keys = [StandInServices.BillingKey, StandInServices.AdsKey, StandInServices.NotificationsKey];

    public static void Write(string folder, Random random)
    {
        var path = Path.Combine(folder, SettingsFile.fileName);
        var lines = File.Exists(path) ? File.ReadAllLines(path).ToList() : [];
        foreach (var key in Keys)
        {
            var value = random.Next(8) == 0 ? "sometimes" : StandInServices.Name(Enum.GetValues<StandInMode>()[random.Next(3)]);
            var line = lines.FindIndex(l => l.StartsWith(key + "=", StringComparison.Ordinal));
            if (line >= 0)
                lines[line] = key + "=" + value;
            else
                lines.Add(key + "=" + value);
        }
        File.WriteAllLines(path, lines);
    }
}
