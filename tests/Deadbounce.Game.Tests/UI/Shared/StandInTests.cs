using Deadbounce.Content.StandIns;
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Startup;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.Tests.UI.Shared;

/// <summary>The stand-ins' switches in the settings file, and the house ad over the running game.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StandInTests
{
    /// <summary>
    /// The second row shows that spaces and capitals around a valid word do not matter; the last,
    /// that an unknown word leaves the mode On and logs a warning.
    /// </summary>
    [Theory]
    [InlineData("unavailable", StandInMode.Unavailable, 0)]
    [InlineData(" Failing ", StandInMode.Failing, 0)]
    [InlineData("on", StandInMode.On, 0)]
    [InlineData("sometimes", StandInMode.On, 1)]
    public void Each_stand_in_takes_its_switch_from_the_settings_file_and_a_bad_value_changes_nothing(string value, StandInMode mode, int warnings)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var was = (PlatformServices.Billing, PlatformServices.Ads, PlatformServices.Notifications);
        try
        {
            StandInServices.Install(folder.path, null, useTimers: false);
            File.WriteAllText(Path.Combine(folder.path, SettingsFile.fileName),
                $"{StandInServices.BillingKey}={value}\n{StandInServices.AdsKey}={value}\n{StandInServices.NotificationsKey}={value}\n");

            SettingsFile.Load(folder.path);

            Assert.Equal([mode, mode, mode], [StandInServices.billing!.mode, StandInServices.ads!.mode, StandInServices.notifications!.mode]);
            // The file sets three keys to the same value, so a bad one gives three warnings, one
            // for each service.
            Assert.Equal(3 * warnings, log.lines.Count(l => l.level == LogLevel.Warning));
        }
        finally
        {
            StandInServices.notifications?.Dispose();
            (PlatformServices.Billing, PlatformServices.Ads, PlatformServices.Notifications) = was;
        }
    }

    [Fact]
    public void The_house_ad_takes_every_touch_and_the_back_key_closes_it_and_asks_for_the_next()
    {
        using var stage = new ShopStage();
        SharedPopups.OpenStore(0, "test");
        stage.Run(0.5f);

        Assert.True(AdController.ShowInterstitialAd(force: true));
        stage.Frames(2);
        Assert.True(stage.ads.showing);
        Assert.False(AdController.HasInterstitial());

        // The store's close button lies under the card's dim: the touch goes nowhere.
        stage.host.Tap(ShopStage.Find("Store/CloseButton")!.WorldBounds.Center);
        stage.Run(0.5f);
        Assert.True(stage.Shows("Store"));

        // One press closes the ad alone; the store beneath it stays open.
        stage.Back();
        Assert.False(stage.ads.showing);
        Assert.True(stage.Shows("Store"));
        Assert.True(AdController.HasInterstitial());
    }
}
