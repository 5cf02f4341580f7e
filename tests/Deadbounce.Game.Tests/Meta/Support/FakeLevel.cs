/*
 * Models a catalogue level in memory, with freely set stars and a score that only rises.
 */
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Tests.Meta.Support;

internal sealed class FakeLevel(int levelId, int index) : ICatalogueLevel
{
    private float _score;

    public int levelId { get; } = levelId;

    public int index { get; } = index;

    public float score
    {
        get => _score;
        // Keeps the best score: after 80, setting 50 leaves 80.
        set => _score = Math.Max(_score, value);
    }

    public int stars { get; set; }

    public Dictionary<int, float> friendScores { get; } = [];

    /// <summary>
    /// A friend without an entry scores 0.
    /// </summary>
    public float GetFriendScore(ICatalogueFriend friend) => friendScores.GetValueOrDefault(friend.id);

    public override string ToString() => $"level {levelId}";
}
