using System.Diagnostics;
using System.Globalization;
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Playtest.Soak;

/// <summary>
/// Starts a copy that saves in a loop and kills it at a random moment, again and again on the same folder. After each
/// kill both files must read back whole and hold the last save the copy finished or the one it was writing: never a
/// damaged file, an empty one, or an older save. While it runs, its data folder's lock must refuse a second copy, and
/// once it is killed the lock must come free.
/// </summary>
public static class SaveKillCheck
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static int _kill;

    public static int Run(int kills, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"deadbounce-kill-saves-{Environment.ProcessId}");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var warnings = new List<string>();
        Log.AddSink((level, message) =>
        {
            if (level != LogLevel.Info)
                warnings.Add(message);
        });
        var held = new[] { 0, 0 };
        var saves = 0;
        try
        {
            for (var kill = 1; kill <= kills; kill++)
            {
                _kill = kill;
                // The copy starts from the newer of the two files; a copy killed before its first save leaves both as they were.
                var from = Math.Max(held[0], held[1]);
                var finished = KillOnce(folder, random);
                var (preferences, progress) = ReadBack(folder);
                if (warnings.Count > 0)
                    return Fail(kill, seed, warnings[0]);
                var read = new[] { preferences, progress };
                var names = new[] { SaveLoop.PreferencesFile, SaveLoop.ProgressFile };
                for (var f = 0; f < 2; f++)
                {
                    if (read[f] < Math.Max(held[f], finished))
                        return Fail(kill, seed, $"{names[f]} holds save {read[f]}, older than the {Math.Max(held[f], finished)} it had");
                    if (read[f] > Math.Max(from, finished) + 1)
                        return Fail(kill, seed, $"{names[f]} holds save {read[f]}, which the copy never began");
                }
                saves += Math.Max(read[0], read[1]) - from;
                held = read;
            }
            Console.WriteLine($"soak: {kills} kills in the middle of {saves} saves; every file read back whole, and the data folder's lock held and came free each time (seed {seed}).");
            return 0;
        }
        catch (SoakFailure failure)
        {
            return Fail(_kill, seed, failure.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs the saving copy for a random moment and kills it; gives the last save that it said it finished.</summary>
    private static int KillOnce(string folder, Random random)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(SaveKillCheck).Assembly.Location);
        foreach (var arg in new[] { "soak", "--save-child", folder, "--seed", random.Next().ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var finished = 0;
        var ready = new ManualResetEventSlim();
        var reader = new Thread(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (line == "ready")
                    ready.Set();
                else if (line.StartsWith("saved ", StringComparison.Ordinal))
                    Volatile.Write(ref finished, int.Parse(line[6..], CultureInfo.InvariantCulture));
            }
        });
        reader.Start();
        if (!ready.Wait(Patience))
        {
            child.Kill();
            throw new InvalidOperationException("the saving copy did not start");
        }
        using (var second = DataFolderLock.TryAcquire(folder))
        {
            if (second is not null)
            {
                child.Kill();
                throw new SoakFailure("a second copy was given the data folder while the first held it");
            }
        }
        Thread.Sleep(random.Next(0, 60));
        // Now and then in the middle of a save at once, before the first finishes.
        if (random.Next(4) != 0)
            Thread.SpinWait(random.Next(0, 2_000_000));
        child.Kill();
        child.WaitForExit();
        reader.Join();
        using (var after = DataFolderLock.TryAcquire(folder))
        {
            if (after is null)
                throw new SoakFailure("the data folder stayed locked after the copy that held it was killed");
        }
        return Volatile.Read(ref finished);
    }

    private static (int preferences, int progress) ReadBack(string folder)
    {
        PlatformServices.DataFolder = folder;
        var preferences = new FilePreferenceStore(Path.Combine(folder, SaveLoop.PreferencesFile)).GetInt(SaveLoop.CountKey, 0);
        var progress = new ObfuscatedFile(SaveLoop.ProgressFile).GetInt(SaveLoop.CountKey, 0);
        return (preferences, progress);
    }

    private static int Fail(int kill, int seed, string what)
    {
        Console.Error.WriteLine($"soak: FAILED at kill {kill}: {what}");
        Console.Error.WriteLine($"soak: repeat with: soak --kill-saves {kill} --seed {seed}");
        return 1;
    }
}
