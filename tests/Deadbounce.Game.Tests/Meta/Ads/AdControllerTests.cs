/*
 * Drives AdController against the recording ad service held by MetaScope. Tests that need ad
 * events create the controller in a scene and run a frame, because it subscribes there and handles
 * raised events on a later frame. The transition tests call the static methods directly; these
 * share one play counter that decides when an interstitial is due. Rewarded videos answer through
 * a callback, and the tests check when it runs and how often.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Ads;

[Collection(RuntimeCollection.Name)]
public class AdControllerTests
{
    private static void Create()
    {
        new SceneObject(AdController.objectName).Add<AdController>();
        // The short run gives the controller its first frame, where it subscribes and starts
        // loading.
        RuntimeScope.Run(0.01f);
    }

    [Fact]
    public void At_its_first_frame_it_listens_asks_for_privacy_and_loads_an_interstitial()
    {
        using var scope = new MetaScope();
        Create();

        Assert.True(scope.ads.subscribed);
        Assert.Equal("true", scope.ads.metaData[AdController.doNotSellKey]);
        Assert.False(scope.ads.consent);
        Assert.Equal(1, scope.ads.interstitialLoads);

        // Closing an interstitial uses it up, so the controller must load the next one; the frame
        // after it lets the event be handled.
        scope.ads.Raise(AdEvent.InterstitialClosed);
        RuntimeScope.Run(0.01f);
        Assert.Equal(2, scope.ads.interstitialLoads);
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_first_is_kept_across_scenes()
    {
        using var scope = new MetaScope();
        Create();
        var first = AdController.instance;

        var second = new SceneObject(AdController.objectName);
        second.Add<AdController>();
        // The duplicate is removed during this frame, not at the moment it is added.
        RuntimeScope.Run(0.01f);

        Assert.Same(first, AdController.instance);
        Assert.False(second.Exists);
        Assert.Same(Runtime.Scenes.Kept, first!.Object.Scene);
    }

    /// <summary>
    /// In the first row the second call shows and resets the count, so the third is only the first
    /// of a new pair. In the second row nothing is ready when the ad falls due, so it stays due and
    /// the third call shows it.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true, true }, new[] { false, true, false }, 1)]
    [InlineData(new[] { false, false, true }, new[] { false, false, true }, 1)]
    [InlineData(new[] { true, true, true, true }, new[] { false, true, false, true }, 2)]
    public void Every_second_transition_shows_an_interstitial_when_one_is_ready(bool[] ready, bool[] shown, int shows)
    {
        using var scope = new MetaScope();
        var results = new List<bool>();
        foreach (var isReady in ready)
        {
            scope.ads.IsInterstitialReady = isReady;
            // Starts from a paused game: each transition must restore normal speed whether or not
            // an ad is shown.
            Time.TimeScale = 0;
            results.Add(AdController.NextLevel(false));
            Assert.Equal(1, Time.TimeScale);
        }

        Assert.Equal(shown, results);
        Assert.Equal(shows, scope.ads.interstitialsShown);
    }

    [Fact]
    public void A_forced_transition_shows_whenever_one_is_ready_and_resets_the_count()
    {
        using var scope = new MetaScope();
        scope.ads.IsInterstitialReady = true;

        Assert.True(AdController.ReturnToMenu(true));
        Assert.True(AdController.RestartLevel(true));
        // The forced show before this reset the count, so this call is only the first of a pair
        // and shows nothing.
        Assert.False(AdController.RestartLevel(false));

        scope.ads.IsInterstitialReady = false;
        Assert.False(AdController.NextLevel(true));
        // The unforced restart counted 1, and the forced call with no ad ready counted 2 without
        // resetting.
        Assert.Equal(2, AdController.playCounter);
    }

    [Fact]
    public void Without_a_video_the_answer_is_false_at_once()
    {
        using var scope = new MetaScope();
        var answers = new List<bool>();

        AdController.ShowRewardedVideo(answers.Add);

        // No frame is run here, so the answer must come during the call itself; a caller waiting
        // for it would otherwise hang.
        Assert.Equal([false], answers);
        Assert.Equal(0, scope.ads.videosShown);
    }

    [Fact]
    public async Task A_rewarded_video_pays_once_on_the_main_thread_and_one_left_early_answers_nothing()
    {
        using var scope = new MetaScope();
        Create();
        scope.ads.IsRewardedVideoAvailable = true;
        var first = new List<bool>();
        var second = new List<bool>();

        AdController.ShowRewardedVideo(first.Add);
        // Raised from a pool thread, the reward must be held back until the next frame, so the
        // list is still empty after the await.
        await Task.Run(() => scope.ads.Raise(AdEvent.RewardedVideoRewarded));
        Assert.Empty(first);
        // A second reward before the frame must not pay twice: both events are pending, yet only
        // one answer is allowed.
        scope.ads.Raise(AdEvent.RewardedVideoRewarded);
        RuntimeScope.Run(0.01f);

        AdController.ShowRewardedVideo(second.Add);
        // Closing early and failing to show both end the video without a reward, and neither calls
        // back, not even with false.
        scope.ads.Raise(AdEvent.RewardedVideoClosed);
        scope.ads.Raise(AdEvent.RewardedVideoShowFailed);
        RuntimeScope.Run(0.01f);

        Assert.Equal([true], first);
        Assert.Empty(second);
        Assert.Equal(2, scope.ads.videosShown);
    }
}
