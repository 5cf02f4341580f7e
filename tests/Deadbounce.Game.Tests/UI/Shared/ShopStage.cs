using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Friends;
using Deadbounce.Content.Scenes;
using Deadbounce.Content.StandIns;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Shared;

/// <summary>
/// The whole game started headless from its first scene on a 1920x1080 screen, with the local stand-ins behind the
/// store, the ads and the reminders, a catalogue of single levels and the built-in friends, and a manual clock. It is
/// played by touches on named objects and the back key. A restart keeps the data folder, as a real one would.
/// </summary>
internal sealed class ShopStage : IDisposable
{
    /// <summary>
    /// Level id of the first single level; the following ones count up from it.
    /// </summary>
    public const int FirstSingle = 900;

    private readonly TempFolder _folder;
    /// <summary>
    /// What the process held before the stage replaced it. Dispose writes these back, so that the
    /// next test does not inherit this stage's services.
    /// </summary>
    private readonly IPreferenceStore _preferences;
    private readonly IAlertService _alerts;
    private readonly (IBillingService, IAdService, INotificationService) _services;
    private readonly TimeProvider _clock;
    private readonly string _dataFolder;
    /// <summary>
    /// Set by Start, and replaced by each Restart, so a host or clock kept from before a restart
    /// belongs to the game that has quit.
    /// </summary>
    private HeadlessHost _host = null!;

    public ShopStage(DateTimeOffset? now = null, int singles = 3)
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        _folder = new TempFolder();
        (_preferences, _alerts, _clock, _dataFolder) = (PlatformServices.Preferences, PlatformServices.Alerts, Time.Clock, PlatformServices.DataFolder);
        _services = (PlatformServices.Billing, PlatformServices.Ads, PlatformServices.Notifications);
        PlatformServices.DataFolder = _folder.path;
        // Must be set before Start, which reads it to build the catalogue.
        this.singles = singles;
        Start(now ?? new DateTimeOffset(2027, 3, 14, 15, 0, 0, TimeSpan.Zero));
    }

    public int singles { get; }

    public HeadlessHost host => _host;

    public ManualClock clock => _host.Clock;

    /// <summary>
    /// Made once per stage and handed to each start, so preferences outlive a restart just as the
    /// data folder does.
    /// </summary>
    public MemoryPreferenceStore preferences { get; private set; } = new();

    public OverlayAlertService alerts { get; } = new();

    public LocalBillingService billing => StandInServices.billing!;

    public LocalAdService ads => StandInServices.ads!;

    public IReadOnlyList<IBackButtonListener> backStack => BackButtonRegister.instance!.listeners;

    /// <summary>Quits as the player would, keeping the files, and starts the game again at the clock's time plus <paramref name="away"/>.</summary>
    public void Restart(TimeSpan away)
    {
        // Read first, because Start makes a new host with a clock of its own.
        var now = _host.Clock.GetUtcNow() + away;
        _host.Quit();
        Runtime.ResetAll();
        Start(now);
    }

    public void Run(float seconds) => _host.RunFor(seconds);

    public void Frames(int count) => _host.Run(count);

    /// <summary>Taps the middle of a shown object: "Store/BuyButton" is the BuyButton inside the Store.</summary>
    public void Tap(string path)
    {
        // A missing or hidden target throws, so the test stops at the tap and not at some later
        // check.
        var rect = Find(path) ?? throw new InvalidOperationException($"Nothing shown is called {path}.");
        _host.Tap(rect.WorldBounds.Center);
        _host.Step();
    }

    public void Back()
    {
        Touches.PressBack();
        _host.Step();
        // Gives a popup time to finish its closing animation, so callers can check at once that it
        // is gone.
        _host.RunFor(0.4f);
    }

    /// <summary>
    /// Shown means active together with its parents; an object covered by another still counts.
    /// </summary>
    public bool Shows(string path) => Find(path) is not null;

    /// <summary>
    /// Looks through the kept scene before the active one. Each name after the first is sought at
    /// any depth inside the match before it, so "PunchCardButton/TimerTag/Timer" need not list
    /// every level between. Only the first match of a name in a root is followed; if the rest of
    /// the path fails there, the search goes on with the next root.
    /// </summary>
    public static LayoutRect? Find(string path)
    {
        var names = path.Split('/');
        foreach (var scene in new[] { Runtime.Scenes.Kept, Runtime.Scenes.Active })
        {
            foreach (var root in scene.Roots)
            {
                var found = Search(root, names[0]);
                for (var i = 1; i < names.Length && found is not null; i++)
                    found = Search(found.Object, names[i]);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    public string TextOf(string path) => Find(path)?.Object.GetInChildren<Text>()?.text ?? throw new InvalidOperationException($"No text in {path}.");

    public void Dispose()
    {
        // Taken before the reset and asserted last: an exception the runtime counted fails the
        // test even if its own checks passed, and the services are back in place by then.
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Assets.Clear();
        PlatformServices.Preferences = _preferences;
        PlatformServices.Alerts = _alerts;
        (PlatformServices.Billing, PlatformServices.Ads, PlatformServices.Notifications) = _services;
        PlatformServices.DataFolder = _dataFolder;
        Time.Clock = _clock;
        Time.TimeScale = 1;
        _folder.Dispose();
        Assert.Equal(0, exceptions);
    }

    private void Start(DateTimeOffset now)
    {
        BakedSprites.Ensure();
        _host = new HeadlessHost(1920, 1080, seed: 5, now: now);
        PlatformServices.Preferences = preferences;
        PlatformServices.Alerts = alerts;
        StandInServices.Install(_folder.path, notifier: null, useTimers: false);
        // Has to follow Install, since billing reads the service that Install sets up.
        billing.startDelay = TimeSpan.Zero;
        GameScenes.Register();
        // A local copy, so the registered delegate holds on to the number and not to the stage.
        var count = singles;
        Assets.Register(LevelsDirectory.levelDirectoryPath, () => Catalogue(count));
        Runtime.Start(GameScenes.First);
        _host.RunFor(1);
    }

    /// <summary>
    /// Builds count levels with ids from 900 up, so 3 gives 900, 901 and 902, and 0 gives an empty
    /// list. They share the same three friends, whose names and order the friend list test expects.
    /// </summary>
    private static LevelsDirectory Catalogue(int count)
    {
        var friends = BuiltInFriends.Create();
        var levels = new LevelInfo[count];
        for (var i = 0; i < count; i++)
            levels[i] = new LevelInfo("single_" + i, FirstSingle + i, 1, 0, 0, [], [], friends[0], friends[1], friends[2], "Suburb", "Gunner");
        var directory = new LevelsDirectory();
        directory.Create([], levels, [], friends, [], BuiltInFriends.MeImage, 1, [], []);
        return directory;
    }

    private static LayoutRect? Search(SceneObject obj, string name)
    {
        // An inactive object ends the search for its whole branch, which is what makes Find see
        // only shown objects.
        if (!obj.Exists || !obj.ActiveInHierarchy)
            return null;
        // A match needs a LayoutRect as well as the name; without one the search goes on into the
        // children.
        if (obj.Name == name && obj.Transform is LayoutRect rect)
            return rect;
        foreach (var child in obj.Transform.Children)
        {
            if (Search(child.Object, name) is { } found)
                return found;
        }
        return null;
    }
}
