/*
 * Checks the static registry of clip players: a player registered twice is stopped and stripped by
 * a single cleanup, after which the registry is empty and can be filled again for the next level.
 */
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Animation;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Characters;

[Collection(RuntimeCollection.Name)]
public sealed class AnimationCleanupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own runtime,
    /// which Dispose ends.
    /// </summary>
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Cleanup_stops_and_strips_every_registered_player_once_and_starts_the_next_level_empty()
    {
        var figure = new SceneObject("figure");
        var anim = figure.Add(new ClipPlayer { clips = [new Clip("Walk", ClipWrap.Loop), new Clip("Idle", ClipWrap.Loop)] });
        anim.Play("Walk");
        _TEMP_PrecompiledAnimationFix.AddAnimation(anim);
        // Adding the same player again must do no harm when the cleanup reaches it.
        _TEMP_PrecompiledAnimationFix.AddAnimation(anim);

        _TEMP_PrecompiledAnimationFix.CleanupAnimations();

        Assert.False(anim.IsPlayingAny);
        Assert.Equal(0, anim.ClipCount);
        Assert.Equal(0, _TEMP_PrecompiledAnimationFix.count);
        // Cleaning an empty registry has to be harmless, too.
        _TEMP_PrecompiledAnimationFix.CleanupAnimations();

        var next = new SceneObject("next").Add(new ClipPlayer { clips = [new Clip("Run")] });
        _TEMP_PrecompiledAnimationFix.AddAnimation(next);
        // A count of exactly one shows that nothing of the first player was carried over.
        Assert.Equal(1, _TEMP_PrecompiledAnimationFix.count);
    }
}
