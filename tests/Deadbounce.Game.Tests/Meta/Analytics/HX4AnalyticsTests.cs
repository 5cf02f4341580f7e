/*
 * Checks that losing focus marks the analytics session as paused only after initialisation, and
 * that gaining focus resumes it. The pause state is static, so the tests join the runtime
 * collection and the first opens a MetaScope.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Analytics;

[Collection(RuntimeCollection.Name)]
public class HX4AnalyticsTests
{
    [Fact]
    public void The_session_pauses_with_lost_focus_once_initialised_and_events_do_nothing_either_way()
    {
        using var scope = new MetaScope();
        HX4Analytics.ZombiesKilledEvent(3);
        Runtime.SetFocus(false);
        Assert.False(HX4Analytics.sessionPaused);

        // The second call must not add another relay: the kept scene is searched at the end and
        // may hold just one.
        HX4Analytics.Initialize();
        HX4Analytics.Initialize();
        Runtime.SetFocus(false);
        Assert.True(HX4Analytics.sessionPaused);
        Runtime.SetFocus(true);
        Assert.False(HX4Analytics.sessionPaused);

        HX4Analytics.GoldSpentEvent(6, 44, 2, 5, "rewind");
        Assert.Single(Runtime.Scenes.Kept.Roots, r => r.Get<AnalyticsFocusRelay>() is not null);
    }

    [Fact]
    public void The_service_key_is_a_setting_that_starts_empty()
    {
        Assert.Equal("", HX4Analytics.apiKey);
    }
}
