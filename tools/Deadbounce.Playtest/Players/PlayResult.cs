using System.Text.Json;

namespace Deadbounce.Playtest.Players;

/// <summary>What one player saw of one level with one seed; one line of text between a run and its parent.</summary>
public sealed record PlayResult
{
    public const string LinePrefix = "@result ";

    public string level { get; init; } = "";

    public int seed { get; init; }

    public PlayerKind player { get; init; }

    public bool won { get; set; }

    public int stars { get; set; }

    public int score { get; set; }

    public int shots { get; set; }

    /// <summary>Game seconds from the longest shot to its settled level.</summary>
    public float longestTurn { get; set; }

    /// <summary>Exceptions, error lines, "timed out" warnings and places where the player got stuck.</summary>
    public List<string> failures { get; init; } = [];

    [System.Text.Json.Serialization.JsonIgnore]
    public bool failed => failures.Count > 0;

    public string ToLine() => LinePrefix + JsonSerializer.Serialize(this, PlayResultJson.Default.PlayResult);

    /// <summary>The result in a run's output, or none when it printed no result line.</summary>
    public static PlayResult? FromOutput(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(LinePrefix, StringComparison.Ordinal))
                return JsonSerializer.Deserialize(line[LinePrefix.Length..].Trim(), PlayResultJson.Default.PlayResult);
        }
        return null;
    }
}
