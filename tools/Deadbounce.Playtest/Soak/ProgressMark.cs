using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Playtest.Soak;

/// <summary>What the player has earned that must never go back: levels won and stars.</summary>
public readonly record struct ProgressMark(int levelsWon, int stars)
{
    /// <summary>The mark now, or none while progress has not loaded.</summary>
    public static ProgressMark? Now() =>
        _TEMP_Progress.progress is { } progress ? new ProgressMark(progress.currentLevel, _TEMP_Progress.levelsDirectory.stars) : null;
}
