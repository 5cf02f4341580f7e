using System.Security.Cryptography;
using System.Text;

namespace Deadbounce.Authoring.Bake;

/// <summary>
/// What each step last baked: the hash of its inputs and the outputs it wrote. Kept as plain text,
/// one step a line: key, hash and the outputs separated by '|', tab-separated.
/// </summary>
public sealed class BakeManifest
{
    public const string FileName = "manifest.txt";

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public static BakeManifest Load(string path)
    {
        var manifest = new BakeManifest();
        if (!File.Exists(path))
            return manifest;
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split('\t');
            if (parts.Length != 3)
                continue; // A damaged line only costs a rebake of that step.
            var outputs = parts[2].Length == 0 ? [] : parts[2].Split('|');
            manifest._entries[parts[0]] = new Entry(parts[1], outputs);
        }
        return manifest;
    }

    public void Save(string path)
    {
        var text = new StringBuilder();
        foreach (var (key, entry) in _entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            text.Append(key).Append('\t').Append(entry.Hash).Append('\t').AppendJoin('|', entry.Outputs).Append('\n');
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text.ToString());
        File.Move(temporary, path, overwrite: true);
    }

    public bool IsCurrent(string key, string hash, string outputDirectory) =>
        _entries.TryGetValue(key, out var entry) && entry.Hash == hash
        && entry.Outputs.All(output => File.Exists(Path.Combine(outputDirectory, output)));

    public IReadOnlyList<string> OutputsOf(string key) => _entries.TryGetValue(key, out var entry) ? entry.Outputs : [];

    public IEnumerable<string> Keys => _entries.Keys;

    public void Record(string key, string hash, IReadOnlyList<string> outputs) => _entries[key] = new Entry(hash, outputs.ToArray());

    public void Forget(string key) => _entries.Remove(key);

    /// <summary>Hashes a step: the baker's own version, the step's fingerprint and each input's path and content.</summary>
    public static string HashOf(string bakerVersion, IBakeStep step, BakeContext context)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(bakerVersion + "\n" + step.Key + "\n" + step.Fingerprint + "\n"));
        foreach (var input in step.Inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(context.Display(input) + "\n"));
            hash.AppendData(File.ReadAllBytes(input));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private sealed record Entry(string Hash, string[] Outputs);
}
