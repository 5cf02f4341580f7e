using System.Collections;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Level.Updates;

/// <summary>A stand-in update source: after a second of game time it hands over the packaged test file.</summary>
public sealed class LevelTestUpdate : Component
{
    public const string testFilePath = "LevelTestUpdate/level_data";

    public void LoadFile(Action<byte[]> success, Action fail) => StartRoutine(Load(success));

    private static IEnumerator Load(Action<byte[]> success)
    {
        yield return Wait.Seconds(1);
        if (RawResources.Read(testFilePath) is { } bytes)
            success(bytes);
    }
}
