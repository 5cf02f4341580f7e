/*
 * Checks that static state does not leak from one level into the next: the registry of animation
 * clips across replays, and the rampage flag across a runtime reset. The replay test enters a
 * level and restarts it three times through the HUD, waiting each time for a new, initialised
 * manager. Runtime.ResetAll runs in the constructor and in Dispose, so a test neither inherits
 * such state nor passes it on.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Animation;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Playtest.Players;

namespace Deadbounce.Game.Tests.Playtest;

/// <summary>What one level leaves behind for the next: replayed through the loading screen, and after a fresh start.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class LevelReplayTests : IDisposable
{
    private const string Level = "suburb_03_open_the_wall";

    public LevelReplayTests()
    {
        Runtime.ResetAll();
        BakedSprites.Ensure();
    }

    [Fact]
    public void Replaying_a_level_strips_the_clips_of_the_one_before_so_it_is_not_kept_alive()
    {
        using var session = new GameSession(Level, seed: 1);
        session.Enter();
        var registered = _TEMP_PrecompiledAnimationFix.count;
        Assert.True(registered > 0, "the level registered no hand-driven clips");

        for (var replay = 0; replay < 3; replay++)
        {
            // A missing loading screen counts as hidden; if play is not ready within 20 seconds
            // the wait returns false and the test fails.
            Assert.True(session.RunUntil(() => session.readyToAim && UIPersistentElements.instance?.loadingScreen is not { visible: true }, 20));
            session.RunFor(0.5f);
            var before = session.manager;
            session.hud!.ReplayLevel();
            Assert.True(session.RunUntil(() => session.manager is { initialized: true } m && m != before, 20), "the replay never started");
        }

        // An unchanged count after three replays shows that each one dropped the clips of the
        // level it replaced; otherwise they would add up.
        Assert.Equal(registered, _TEMP_PrecompiledAnimationFix.count);
        Assert.Empty(session.exceptions);
    }

    [Fact]
    public void A_fresh_start_of_the_runtime_is_out_of_any_rampage()
    {
        LevelManager.rampage = true;

        Runtime.ResetAll();

        Assert.False(LevelManager.rampage);
    }

    public void Dispose() => Runtime.ResetAll();
}
